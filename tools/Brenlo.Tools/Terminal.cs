namespace Brenlo.Tools;

/// <summary>
/// What the verbs answer the person or script that ran them, and what they read from it. The game writes to the log; a
/// verb's output is its answer, so the tools reach the terminal, but only through here.
/// </summary>
internal static class Terminal
{
#pragma warning disable RS0030
    public static TextReader In => Console.In;

    public static TextWriter Out => Console.Out;

    public static TextWriter Error => Console.Error;

    /// <summary>Whether progress goes to a file or a pipe, which cannot take a line that is written over.</summary>
    public static bool IsErrorRedirected => Console.IsErrorRedirected;
#pragma warning restore RS0030
}
