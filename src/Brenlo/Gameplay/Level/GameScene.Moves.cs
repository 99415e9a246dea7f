using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// The moves counter.
public sealed partial class GameScene
{
    private const int WarningMoves = 10;

    /// <summary>What a plus or a minus bubble gives or takes.</summary>
    private const int MovesPerBubble = 3;

    private const string CounterSparkle = "FX/GameScene/elf_star";

    /// <summary>How many trails of plus and minus bubbles are on their way to the counter.</summary>
    private int iNowMoveTextNum;

    public int MoveNum
    {
        get;
        private set
        {
            field = value;
            moveText.Value = value.ToString();
        }
    }

    /// <summary>A shot has landed. Boosters, and the first shots of an ice run, cost no move.</summary>
    public void ShootBubble(Skill skills, Prop prop)
    {
        if (Board.iSkill4Count is > 0 and < BubbleObj.IceShots)
        {
            ReadyQueue.CreateNewReadyBubbleSkill(skills);
            return;
        }
        if (prop == Prop.None) OperationMove(1, isAdd: false);
        ReadyQueue.CreateNewReadyBubble();
    }

    /// <summary>A plus or minus bubble has popped: its moves fly to the counter.</summary>
    public void Operation(BubbleObj obj, bool isAddMove)
    {
        const float PixelsPerSecond = 800;
        HSBJ.KillTweens();
        HSBJ.Tinted(Color.Hex(isAddMove ? 0x9dff6a : 0xff3b4e)).Faded(0.5f).Active = true;
        HSBJ.Tween().Delay(0.3f).FadeTo(0, 0.5f).OnComplete(() => HSBJ.Active = false);
        CameraShake();

        var trail = Templates.Instantiate(isAddMove ? "FX/GameScene/+3qiu_tuowei" : "FX/GameScene/-3qiu_tuowei", moveCounter);
        trail.Scaled(PixelsPerUnit).Sorted(Depth.FlyingElf).WorldPosition = obj.Node.WorldPosition;
        var (from, to) = (trail.LocalPosition, moveText.Node.LocalPosition);
        iNowMoveTextNum++;
        trail.Tween().Along(Arc(from, to, 3), PathType.CatmullRom, Vector2.Distance(from, to) / PixelsPerSecond).OnComplete(() =>
        {
            iNowMoveTextNum--;
            trail.Destroy();
            OperationMove(MovesPerBubble, isAddMove);
            Sound("ui_life_fly");
        });
    }

    /// <summary>The player has been given more moves after running out.</summary>
    public void BuyMoveCallBack(int moves)
    {
        OperationMove(moves, isAdd: true);
        ReadyQueue.BuyMove();
        Perform("cheer");
    }

    /// <summary>The points of a curved flight; the larger <paramref name="flatness"/>, the straighter.</summary>
    private static Vector2[] Arc(Vector2 from, Vector2 to, float flatness) =>
        [GameManager.GetCenterPost(from, to, flatness, bOrientation: false), to];

    /// <summary>Plays scalings that overlap in time; while two run, the later in the list shows.</summary>
    private static void Throb(Node flier, params ReadOnlySpan<(float Delay, float Scale, float Seconds)> scalings)
    {
        foreach (var (delay, scale, seconds) in scalings) flier.Tween().Delay(delay).ScaleTo(scale, seconds, Ease.OutSine);
    }

    /// <summary>Makes a counter jump: from one scale up to a second, down to a third, and back to rest.</summary>
    private static void Bounce(Node counter, float from, float peak, float trough, float rest)
    {
        counter.KillTweens();
        counter.Scaled(from).Tween()
            .ScaleTo(peak, 0.13f, Ease.InOutSine).Then()
            .ScaleTo(trough, 0.18f, Ease.OutSine).Then()
            .ScaleTo(rest, 0.18f, Ease.OutSine);
    }

    private static void MoveAni(Node obj) => Bounce(obj, from: 1.6f, peak: 2, trough: 0.5f, rest: 1);

    /// <summary>Slides a banner in from the screen's side, and out again after a while.</summary>
    private static void Flaunt(Node banner, float shownX, float hiddenX, float seconds)
    {
        var y = banner.Position.Y;
        banner.KillTweens();
        banner.Active = true;
        banner.Tween().MoveTo(shownX, y, 0.4f).Delay(seconds).MoveTo(hiddenX, y, 0.4f).OnComplete(() => banner.Active = false);
    }

    private void InitMoves() => MoveNum = Definition.InitBubbleCount;

    private void OperationMove(int move, bool isAdd)
    {
        var wasRunningOut = MoveNum < MovesPerBubble;
        MoveNum = Math.Max(0, isAdd ? MoveNum + move : MoveNum - move);
        if (isAdd) Definition.AllBubbleCount += move;
        if (isAdd && move == MovesPerBubble && wasRunningOut) ReadyQueue.BuyMove();
        if (move > 1)
        {
            Effects.PlayEffByUI(moveCounter, CounterSparkle);
            MoveAni(moveText.Node);
        }
        if (MoveNum == WarningMoves) ShowOnly10();
        if (MoveNum == 0 && !isCheckGameLose) StartRoutine(CheckGameLose());
    }

    private void ShowOnly10()
    {
        Sound("b_remain_10_bubbles");
        Flaunt(only10Trs, shownX: 120, hiddenX: -300, seconds: 0.7f);
    }
}
