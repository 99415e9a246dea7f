namespace Brenlo.Screens;

/// <summary>A strip with a message, which a window shows for as long as it is open. A scene has at most one.</summary>
public sealed class Toast : Component
{
    public static Toast? instance { get => field.OrNull(); private set; }

    public static Node Create(string message) =>
        Pic("Kit/pill", 980, 130).With(Label(message, TextStyle.Caption.Sized(38).Wrapped, 880, 116))
            .Anchored(Anchor.Bottom).At(0, 180).Sorted(Order.Toast).Hidden().With(new Toast());

    protected override void OnCreated() => instance = this;
}
