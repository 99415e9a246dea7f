namespace Brenlo.Framework;

/// <summary>The kit's text styles: outlined on pictures, dark brown on cream.</summary>
public static class TextStyles
{
    extension(TextStyle)
    {
        /// <summary>On a ribbon.</summary>
        public static TextStyle Title => Outlined(76, Ink.Red);

        /// <summary>On a button, whose colour the outline takes.</summary>
        public static TextStyle Button => Outlined(64, Ink.Green);

        /// <summary>Counters, and anything else on a picture.</summary>
        public static TextStyle Number => Outlined(50, Ink.Plum);

        /// <summary>A small word on a picture.</summary>
        public static TextStyle Caption => Outlined(32, Ink.Plum);

        /// <summary>An amount that the player gains.</summary>
        public static TextStyle Prize => Outlined(88, Ink.Brown) with { Fill = Ink.Gold };

        /// <summary>One line on cream.</summary>
        public static TextStyle Heading => new(54, Ink.Brown);

        /// <summary>Sentences on cream.</summary>
        public static TextStyle Body => new(42, Ink.Brown) { Wrap = true };

        /// <summary>Small print on cream.</summary>
        public static TextStyle Note => new(32, Color.Hex(0x93602f)) { Wrap = true };

        /// <summary>White letters with an outline and a drop.</summary>
        public static TextStyle Outlined(float size, Color outline) =>
            new(size, Color.White) { Outline = outline, OutlineWidth = 0.1f, Drop = 0.05f };
    }

    extension(TextStyle style)
    {
        public TextStyle Sized(float size) => style with { Size = size };

        public TextStyle Left => style with { Align = TextAlign.Left };

        public TextStyle Right => style with { Align = TextAlign.Right };

        public TextStyle Wrapped => style with { Wrap = true };
    }
}
