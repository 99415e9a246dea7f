/*
 * Reads an effect's JSON once, in the constructor, into values that have no setters. An effect may
 * name another in "basedOn": that one is loaded first, and it supplies whatever this file leaves
 * out.
 */
using System.Text.Json;

namespace Brenlo.Engine;

/// <summary>The emitters and the rig of an effect file.</summary>
public sealed class EffectData
{
    internal EffectData(JsonElement json)
    {
        var basis = json.String("basedOn") is { } other ? Resources.Effect(other)
            ?? throw new FormatException($"{other} does not load") : null;
        // Emitters add up where the other values are replaced: a basis with two and a file with
        // one give three, the basis's first.
        Emitters = [.. basis?.Emitters ?? [], .. json.List("emitters", emitter => new Emitter(emitter)) ?? []];
        Rig = json.String("rig") ?? basis?.Rig;
        Animation = json.String("animation") ?? basis?.Animation;
        Loop = json.Flag("loop") ?? basis?.Loop ?? false;
        Order = (int?)json.Number("order") ?? basis?.Order;
        Tint = json.String("tint") is { } tint ? Color.Parse(tint) : basis?.Tint ?? Color.White;
    }

    public string? Rig { get; }

    public string? Animation { get; }

    public bool Loop { get; }

    public int? Order { get; }

    /// <summary>Seconds until the last particle is gone; infinite when an emitter never stops.</summary>
    public float ParticleSeconds => Emitters.Select(emitter => emitter.EndTime).DefaultIfEmpty().Max();

    internal Color Tint { get; }

    internal Emitter[] Emitters { get; }
}
