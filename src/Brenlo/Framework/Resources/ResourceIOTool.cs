/*
 * Delivers a resource through a callback that is called twice by one routine: first with an
 * unfinished state and no object, then a frame later with CompleteState and the result.
 */
namespace Brenlo.Framework;

public sealed record LoadState(bool isDone, float progress)
{
    public static readonly LoadState CompleteState = new(true, 1);
}

public delegate void LoadCallBack(LoadState state, object? loaded);

/// <summary>Runs the asynchronous loads, each of which answers on the frame after it was asked for.</summary>
public sealed class ResourceIOTool : Component
{
    private readonly LoadState m_loadState = new(false, 0);

    private static ResourceIOTool instance => field ??= Scene.AddPersistent<ResourceIOTool>("ResourceIO");

    public static void ResourceLoadAsync(string path, LoadCallBack callBack) =>
        instance.StartRoutine(instance.Load(path, callBack));

    private IEnumerator<Wait> Load(string path, LoadCallBack callBack)
    {
        callBack(m_loadState, null);
        yield return Wait.Frame;
        // The load itself happens here in one go, not spread over frames. The result is null when
        // nothing lies at the path, so a finished state alone does not prove success.
        callBack(LoadState.CompleteState, ResourceManager.Load(path));
    }
}
