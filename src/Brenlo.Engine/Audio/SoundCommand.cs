namespace Brenlo.Engine;

public enum SoundAction { Play, Stop, SetVolume }

/// <summary>
/// An order to the platform's sound output. A voice plays one clip at a time: playing on it ends the clip before.
/// </summary>
public readonly record struct SoundCommand(SoundAction Action, int Voice, AudioClip? Clip, float Volume, bool Loop);
