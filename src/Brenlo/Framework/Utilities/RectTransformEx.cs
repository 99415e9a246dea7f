namespace Brenlo.Framework;

/// <summary>Sizes rectangles about their pivot, whatever their anchors.</summary>
public static class RectTransformEx
{
    public static Vector2 getSize(this Node self) => self.Size;

    public static void setSize(this Node self, Vector2 newSize) => self.Size = newSize;
}
