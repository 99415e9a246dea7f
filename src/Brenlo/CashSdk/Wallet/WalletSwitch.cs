/*
 * Lays an on disc and an off disc over each other and shows one of them; the visible disc is the
 * state itself, with no separate flag. A tap flips IsOn and calls Report, which the subclasses
 * forward to their own typed callback. Template assigns both nodes, so it must run before IsOn is
 * used.
 */
namespace Brenlo.CashSdk;

public delegate void OnMusicSwitchClick(bool musicStatus);

public delegate void OnSoundSwitchClick(bool musicStatus);

/// <summary>A round switch of the wallet, which tells the game when it is tapped.</summary>
public abstract class WalletSwitch : Component
{
    private Node on = null!;
    private Node off = null!;

    /// <summary>Setting it changes the pictures without telling the game.</summary>
    public bool IsOn
    {
        get => on.Active;
        set
        {
            on.Active = value;
            off.Active = !value;
        }
    }

    public void OnClick()
    {
        // Flipped first, because Report passes IsOn on as the new state.
        IsOn = !IsOn;
        Report();
    }

    /// <summary>
    /// The off disc starts hidden, so a switch reads as on until IsOn is set.
    /// </summary>
    internal Node Template(string name, string icon) =>
        Group(Disc("Kit/round_blue", icon + "_on").As(out on), Disc("Kit/round_grey", icon + "_off").Hidden().As(out off))
            .Sized(120).AsButton(name).OnTap(OnClick).With(this);

    protected abstract void Report();

    private static Node Disc(string disc, string icon) => Pic(disc, 120).With(Pic(icon, 70).At(0, 5));
}

public sealed class SwitchMusic : WalletSwitch
{
    public OnMusicSwitchClick? onMusicSwitchClick { get; set; } = _ => { };

    protected override void Report()
    {
        // Wallet.OnShow may put null over the no-op default; a tap then still flips the picture.
        if (onMusicSwitchClick != null) onMusicSwitchClick(IsOn);
        else Log.Warning("onMusicSwitchClick 不能为空");
    }
}

public sealed class SwitchSound : WalletSwitch
{
    public OnSoundSwitchClick? onSoundSwitchClick { get; set; } = _ => { };

    protected override void Report()
    {
        if (onSoundSwitchClick != null) onSoundSwitchClick(IsOn);
        else Log.Warning("onSoundSwitchClick 不能为空");
    }
}
