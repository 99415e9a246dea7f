/*
 * Two lists take turns: Send fills one, while Commands shows what the last EndFrame published.
 */
using System.Runtime.InteropServices;

namespace Brenlo.Engine;

/// <summary>Gathers the commands of the audio sources, a frame at a time.</summary>
internal static class Mixer
{
    private static List<SoundCommand> gathering = [];
    private static List<SoundCommand> published = [];
    private static int voices;

    public static ReadOnlySpan<SoundCommand> Commands => CollectionsMarshal.AsSpan(published);

    public static int NewVoice() => ++voices;

    public static void Send(SoundCommand command) => gathering.Add(command);

    public static void EndFrame()
    {
        (published, gathering) = (gathering, published);
        // After the swap this is the list shown until now, emptied for reuse, so a span from
        // Commands must not be kept past EndFrame.
        gathering.Clear();
    }

    public static void Reset()
    {
        gathering.Clear();
        published.Clear();
        voices = 0;
    }
}
