namespace Brenlo.Framework;

/// <summary>The picture of a button and the outline of its lettering.</summary>
public sealed record ButtonLook(string Picture, Color Outline)
{
    /// <summary>The main action.</summary>
    public static readonly ButtonLook Green = new("Kit/button_green", Ink.Green);

    /// <summary>Any other action.</summary>
    public static readonly ButtonLook Blue = new("Kit/button_blue", Ink.Blue);

    public static readonly ButtonLook Red = new("Kit/button_red", Ink.Red);

    /// <summary>An action that cannot be taken now.</summary>
    public static readonly ButtonLook Grey = new("Kit/button_grey", Ink.Slate);
}
