namespace Brenlo.Gameplay;

// Single steps of the lessons by name, for the overlay's own controls and animations to call.
public sealed partial class GameGuid
{
    public void Level2() => Finish();

    public void Level3() => Finish();

    public void Level5_1() => Charge();

    public void Level6_1() => Finish();

    public void Level8_1() => Charge();

    public void Level9_1() => Finish();

    public void Level10_1() => Charge();

    public void Level15_1() => Charge();

    public void Level15_4() => UseSkill(Skill.Lightning);

    /// <summary>Asks for the shot that carries the skill.</summary>
    public void InitLevel15_5() => Begin(Step.LastShot, Gate.ShootBubble, () => Reveal(jiantouup));

    public void Level15_6() => Finish();

    public void Level16_1() => Finish();

    public void Level17_1() => Charge();

    public void Level24_1() => Charge();

    public void Level25_1() => Charge();
}
