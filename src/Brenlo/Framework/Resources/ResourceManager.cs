namespace Brenlo.Framework;

public enum ResLoadLocation { Resource, Streaming, Persistent, Catch }

/// <summary>An object template as a resource.</summary>
public sealed record ObjectTemplate(string Path);

/// <summary>Loads from the resource store, at once or over frames.</summary>
public static class ResourceManager
{
    public static ResLoadLocation m_gameLoadType { get; set; }

    public static ResLoadLocation GetLoadType(ResLoadLocation loadType) =>
        m_gameLoadType == ResLoadLocation.Resource ? ResLoadLocation.Resource : loadType;

    /// <summary>The template, picture, sound or text at a path; null when there is none.</summary>
    public static object? Load(string path) =>
        Load<ObjectTemplate>(path) ?? Load<Picture>(path) ?? Load<AudioClip>(path) ?? (object?)Load<string>(path);

    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(ObjectTemplate)) return Templates.Exists(path) ? new ObjectTemplate(path) as T : null;
        if (typeof(T) == typeof(Picture)) return Resources.FindPicture(path) as T;
        if (typeof(T) == typeof(AudioClip)) return Resources.FindClip(path) as T;
        return Resources.FindText(path) as T;
    }

    public static string ReadTextFile(string textName) =>
        Load<string>(textName) ?? throw new FileNotFoundException("ReadTextFile not find " + textName);

    public static void LoadAsync(string path, LoadCallBack callBack) => ResourceIOTool.ResourceLoadAsync(path, callBack);

    /// <summary>Resources stay loaded for the life of the process, so there is nothing to release.</summary>
    public static void UnLoad(string name) { }
}
