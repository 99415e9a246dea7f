/*
 * Gives each owner node an Audio2DPlayer of its own, made at its first sound, and forwards calls
 * to it. Sources and fades therefore live in those players, while this object holds the current
 * volumes and passes changes on to all of them. ClearMoreAudioAsset also forgets the players of
 * destroyed owners, so it has to be called regularly.
 */
namespace Brenlo.Framework;

/// <summary>
/// Plays on sources that sit on an owner object, so that each owner has channels of its own and its sounds end with it.
/// </summary>
public sealed class Audio3DPlayer(Node mono) : AudioPlayerBase(mono)
{
    private readonly Dictionary<Node, Audio2DPlayer> players = [];

    public void PlaySFX(Node owner, string name, bool nowPlay = false, float volumeScale = 1) =>
        PlayerOf(owner).PlaySFX(name, nowPlay, volumeScale);

    public void PlayMusic(
        Node owner, string name, int channel,
        float volumeScale = 1, bool isLoop = true, float fadeTime = 0.5f, float delay = 0) =>
        PlayerOf(owner).PlayMusic(name, channel, volumeScale, isLoop, fadeTime, delay);

    public override void SetMusicVolume(float volume)
    {
        base.SetMusicVolume(volume);
        foreach (var player in players.Values) player.SetMusicVolume(volume);
    }

    public override void SetSFXVolume(float volume)
    {
        base.SetSFXVolume(volume);
        foreach (var player in players.Values) player.SetSFXVolume(volume);
    }

    public override void UpdateFade()
    {
        foreach (var player in players.Values) player.UpdateFade();
    }

    public override void ClearMoreAudioAsset()
    {
        foreach (var (owner, player) in players)
        {
            // A Dictionary allows Remove while it is being enumerated; adding an entry in this
            // loop would make it throw.
            if (owner.IsDestroyed) players.Remove(owner);
            else player.ClearMoreAudioAsset();
        }
    }

    private Audio2DPlayer PlayerOf(Node owner)
    {
        if (players.TryGetValue(owner, out var player)) return player;
        player = players[owner] = new Audio2DPlayer(owner);
        // A new player starts at volume 1, so it must take over the current volumes before it
        // creates its first source.
        player.SetMusicVolume(musicVolume);
        player.SetSFXVolume(sfxVolume);
        return player;
    }
}
