namespace Brenlo.CashSdk;

/// <summary>A panel over a dimmed screen, which is made once and kept hidden between uses.</summary>
public abstract class CashPopup : Component, IPopup
{
    private const float FadeSeconds = 0.15f;

    private static readonly HashSet<CashPopup> Shown = [];

    private Node dimmer = null!;
    private Node main = null!;

    /// <summary>Takes every tap while the popup is leaving.</summary>
    private Node shield = null!;

    /// <summary>False from the moment that the popup is closed, though it may still be on its way out.</summary>
    public bool IsShowing { get; private set; }

    public virtual bool IsBusy => false;

    /// <summary>Some cash popup or host card is over the game.</summary>
    public static bool AnyShowing
    {
        get
        {
            Shown.RemoveWhere(popup => popup.IsDestroyed);
            return Shown.Any(popup => popup.Node.IsActiveInScene);
        }
    }

    /// <summary>The root of a template.</summary>
    protected Node Frame(int order, Node panel) =>
        Canvas(order, Dimmer().As(out dimmer), panel.As(out main), new Node().Stretched().Blocking().As(out shield)).Hidden();

    protected void Appear()
    {
        SetShowing(true);
        Node.Active = true;
        dimmer.Faded(0).Tween().FadeTo(1, FadeSeconds);
        Enter(main.Faded(1));
    }

    protected void Disappear(Action? whenGone = null)
    {
        if (!IsShowing) return;
        SetShowing(false);
        dimmer.Tween().FadeTo(0, FadeSeconds);
        Leave(main).OnComplete(() =>
        {
            Node.Active = false;
            whenGone?.Invoke();
        });
    }

    protected virtual Tween Enter(Node panel) => panel.PopIn();

    protected virtual Tween Leave(Node panel) => panel.Tween().ScaleTo(0.8f, FadeSeconds).FadeTo(0, FadeSeconds);

    private void SetShowing(bool showing)
    {
        IsShowing = showing;
        if (showing) Shown.Add(this);
        else Shown.Remove(this);
        shield.Active = !showing;
        main.KillTweens();
        dimmer.KillTweens();
    }
}
