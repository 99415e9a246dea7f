using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>Plays effects at cells, on bubbles and on the level's counters, and takes them away after their time.</summary>
public sealed class EffManager : Singleton<EffManager>
{
    /// <summary>Seconds that an effect stays unless its caller says otherwise.</summary>
    public const float Lifetime = 2;

    private const float RigLifetime = 4;

    /// <summary>A skill's effect starts this long after the pop that set it off.</summary>
    private const float SkillDelay = 0.1f;

    /// <summary>A pooled effect at a cell; nothing for a bubble that has none.</summary>
    public void PlayRemoveEff(Point cell, string path)
    {
        if (cell != Point.Nowhere) PlayPooled(path, Board.FXParent, Lifetime).WorldPosition = Board.WorldPositionOf(cell);
    }

    /// <summary>A pooled effect where a bubble is now.</summary>
    public void PlayRemoveEff(BubbleObj bubble, string path) =>
        PlayPooled(path, Board.FXParent, Lifetime).WorldPosition = bubble.Node.WorldPosition;

    /// <summary>A pooled rig at a cell, which plays the named animation once or else its own.</summary>
    public void PlayRemoveEffBySkeleton(Point cell, string path, string animation = "")
    {
        var effect = PlayPooled(path, Board.FXParent, RigLifetime);
        effect.WorldPosition = Board.WorldPositionOf(cell);
        if (animation.Length > 0) effect.Require<Rig>().Play(animation);
    }

    /// <summary>An effect that moves with a bubble.</summary>
    public void PlayEff(BubbleObj bubble, string path) => Templates.Instantiate(path, bubble.FXParent).Destroy(Lifetime);

    /// <summary>An effect on an object of the screen, as large as it would be on the board.</summary>
    public void PlayEffByUI(Node target, string path) =>
        Templates.Instantiate(path, target).Scaled(1 / target.WorldScale.X).Destroy(Lifetime);

    /// <summary>An effect at a cell.</summary>
    public void PlayEff2(Point cell, string path, float seconds = Lifetime) => PlayEff3(cell, path).Destroy(seconds);

    /// <summary>An effect at a cell, which the caller moves and destroys.</summary>
    public Node PlayEff3(Point cell, string path) => Create(path, Board.WorldPositionOf(cell));

    /// <summary>An effect where a bubble is now.</summary>
    public void PlayEff4(BubbleObj bubble, string path) => Create(path, bubble.Node.WorldPosition).Destroy(Lifetime);

    /// <summary>A skill's effect at a cell or, with <paramref name="isCenter"/>, in the middle of its row.</summary>
    public void PlaySkillEff(Point cell, string path, bool isCenter) => Board.After(SkillDelay, () =>
    {
        var place = Board.WorldPositionOf(cell);
        PlayPooled(path, Board.FXParent, Lifetime).WorldPosition = isCenter ? place with { X = 0 } : place;
    });

    /// <summary>A skill's effect that fills the screen.</summary>
    public void PlayScreenEff(string path) => Board.After(SkillDelay, () => PlayPooled(path, Board.FXSkill4, Lifetime));

    /// <summary>A pooled effect at the origin of a parent that is measured in world units.</summary>
    public Node PlayPooled(string path, Node parent, float seconds)
    {
        var effect = GameObjectManager.GetPoolObject(path, parent);
        GameObjectManager.DestroyPoolObject(effect, seconds);
        return effect.Node.At(0, 0).Scaled(1);
    }

    private static Node Create(string path, Vector2 place)
    {
        var effect = Templates.Instantiate(path, Board.FXParent);
        effect.WorldPosition = place;
        return effect;
    }

    /// <summary>Every effect file is a template, measured in world units.</summary>
    [Template("FX/")]
    private static Node Template(string path, PoolObject pooled) => Effect.Build(path, Graphic.WorldPixelsPerUnit);
}
