namespace Brenlo.Gameplay;

/// <summary>The pictures of the bubbles and their top layers, kept from one level to the next.</summary>
public sealed class ResManage : Component
{
    private static readonly IReadOnlyList<string> PicturedTopLayers = [TopLayer.Cloud, TopLayer.Chain, TopLayer.Lock, TopLayer.Web];

    public static ResManage? Instance { get => field.OrNull(); private set; }

    /// <summary>By the bubble table's picture number, less one.</summary>
    public IReadOnlyList<Picture?> bubbles { get; private set; } = [];

    /// <summary>By <see cref="TopLayer"/> key.</summary>
    public IReadOnlyDictionary<string, Picture?> bubbleTops { get; private set; } = null!;

    protected override void OnCreated()
    {
        if (Instance != null)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.KeepAcrossScenes();
        bubbles = [.. Enum.GetNames<BubbleKey>().Select(key => Resources.Picture($"Bubble/{key}"))];
        bubbleTops = PicturedTopLayers.ToDictionary(key => key, key => Resources.Picture($"Bubble/top_{key}"));
    }
}
