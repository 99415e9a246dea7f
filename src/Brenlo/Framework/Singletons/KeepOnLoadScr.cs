namespace Brenlo.Framework;

/// <summary>Keeps its object across scene changes.</summary>
public sealed class KeepOnLoadScr : Component
{
    protected override void OnCreated() => Node.KeepAcrossScenes();
}
