namespace Brenlo.Screens;

/// <summary>A layout aid for a row of buttons. It does nothing by itself.</summary>
public sealed class NewBehaviourScript : Component
{
    private static readonly Vector2 Enlarged = new(1.2f);

    /// <summary>Enlarges each child with all that it holds, and lowers its caption.</summary>
    public void Reset()
    {
        foreach (var child in Node.Children)
        {
            child.SetScale(Enlarged, recursion: true);
            if (child.Children is [var caption, ..]) caption.At(0, -8);
        }
    }
}
