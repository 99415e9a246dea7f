using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>When and where <see cref="EffManager.PlayEff2"/> plays an effect.</summary>
public enum EffectType
{
    /// <summary>At the cell, now, for the time given.</summary>
    AtOnce = 1,

    /// <summary>At the cell, a moment after the pop that set it off.</summary>
    AtCell,

    /// <summary>Over the whole screen, after the same moment.</summary>
    OverScreen,
}

/// <summary>Plays effects at cells, on bubbles and on the level's counters, and takes them away after their time.</summary>
public sealed class EffManager : Singleton<EffManager>
{
    /// <summary>Seconds that an effect stays unless its caller says otherwise.</summary>
    public const float Lifetime = 2;

    private const float RigLifetime = 4;
    private const float SkillDelay = 0.1f;

    /// <summary>A pooled effect at a cell; nothing for a bubble that has none.</summary>
    public void PlayRemoveEff(Point cell, string path)
    {
        if (cell != Point.Nowhere) PlayPooledAt(path, Board.WorldPositionOf(cell), Lifetime);
    }

    /// <summary>A pooled effect where a bubble is now.</summary>
    public void PlayRemoveEff(BubbleObj bubble, string path) => PlayPooledAt(path, bubble.Node.WorldPosition, Lifetime);

    /// <summary>A pooled rig at a cell, which plays the named animation once or else its own.</summary>
    public void PlayRemoveEffBySkeleton(Point cell, string path, string animation = "")
    {
        var effect = PlayPooledAt(path, Board.WorldPositionOf(cell), RigLifetime);
        if (animation.Length > 0) effect.Require<Rig>().Play(animation);
    }

    /// <summary>An effect that moves with a bubble.</summary>
    public void PlayEff(BubbleObj bubble, string path) => Templates.Instantiate(path, bubble.FXParent).Destroy(Lifetime);

    /// <summary>An effect on an object of the screen, as large as it would be on the board.</summary>
    public void PlayEffByUI(Node target, string path) =>
        Templates.Instantiate(path, target).Scaled(1 / target.WorldScale.X).Destroy(Lifetime);

    /// <param name="isCenter">In the middle of the cell's row instead.</param>
    public void PlayEff2(Point cell, string path, EffectType type, float time = Lifetime, bool isCenter = false)
    {
        var place = Centred(Board.WorldPositionOf(cell), isCenter);
        if (type == EffectType.AtOnce) Create(path, place).Destroy(time);
        else if (type == EffectType.AtCell) Board.Later(SkillDelay, () => PlayPooledAt(path, place, Lifetime));
        else Board.Later(SkillDelay, () => PlayPooled(path, Board.FXSkill4, Lifetime));
    }

    /// <summary>An effect at a cell, which the caller moves and destroys.</summary>
    public Node PlayEff3(Point cell, string path) => Create(path, Board.WorldPositionOf(cell));

    /// <summary>An effect where a bubble is now.</summary>
    public void PlayEff4(BubbleObj bubble, string path, float time = Lifetime, bool isCenter = false) =>
        Create(path, Centred(bubble.Node.WorldPosition, isCenter)).Destroy(time);

    /// <summary>A pooled effect at the origin of a parent that is measured in world units.</summary>
    public Node PlayPooled(string path, Node parent, float seconds)
    {
        var effect = GameObjectManager.GetPoolObject(path, parent);
        GameObjectManager.DestroyPoolObject(effect, seconds);
        return effect.Node.At(0, 0).Scaled(1);
    }

    private static Vector2 Centred(Vector2 place, bool isCenter) => isCenter ? place with { X = 0 } : place;

    private static Node Create(string path, Vector2 place)
    {
        var effect = Templates.Instantiate(path, Board.FXParent);
        effect.WorldPosition = place;
        return effect;
    }

    private Node PlayPooledAt(string path, Vector2 place, float seconds)
    {
        var effect = PlayPooled(path, Board.FXParent, seconds);
        effect.WorldPosition = place;
        return effect;
    }

    /// <summary>Every effect file is a template, measured in world units.</summary>
    [Template("FX/")]
    private static Node Template(string path, PoolObject pooled) => Effect.Build(path, Graphic.WorldPixelsPerUnit);
}
