/*
 * Finds map pictures by name and remembers each answer for later calls. GetSprite asks the cache
 * first, then turns away atlas kinds it has no folder for, and only then loads through
 * ResourceManager.
 */
namespace Brenlo.Framework;

public enum AtlasType { mapImage }

/// <summary>Serves the chapter pictures of the map. An atlas is a folder of pictures.</summary>
public sealed class AtlasManager : Component
{
    private const string atlasMapimage = "Atlas/AtlasMapimage/";

    /// <summary>
    /// A null value records a failed search, so a missing picture is looked for and logged once,
    /// not on each request.
    /// </summary>
    private readonly Dictionary<string, Picture?> dictSprite = [];

    public static AtlasManager me => field ??= Scene.AddPersistent<AtlasManager>("AtlasManager");

    public Picture? GetSprite(string spriteName, AtlasType atlasType)
    {
        var key = $"{spriteName}_{atlasType}";
        if (dictSprite.TryGetValue(key, out var sprite)) return sprite;
        if (atlasType != AtlasType.mapImage)
        {
            Log.Error($"Unknown atlasType:{atlasType} - spriteName:{spriteName}");
            return null;
        }

        sprite = ResourceManager.Load<Picture>(atlasMapimage + spriteName);
        if (sprite == null) Log.Error($"Can not find sprite [spriteName:{spriteName}] [atlasType:{atlasType}]");
        return dictSprite[key] = sprite;
    }
}
