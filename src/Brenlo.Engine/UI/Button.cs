namespace Brenlo.Engine;

/// <summary>A tappable rectangle, which dips while it is pressed.</summary>
public sealed class Button : PointerTarget
{
    private const float PressedScale = 0.92f;
    private const float DipPerFrame = 0.025f;

    public event Action? Clicked;

    /// <summary>When off, the button still covers what lies behind it but does not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off for a large area, such as a backdrop that is tapped to go on.</summary>
    public bool Dips { get; set; } = true;

    /// <summary>Replaces all click handlers.</summary>
    public void SetHandler(Action? handler) => Clicked = handler;

    protected internal override void OnPress()
    {
        if (Interactable && Dips) DipTo(PressedScale);
    }

    protected internal override void OnRelease() => DipTo(1);

    protected internal override void OnClick()
    {
        if (Interactable) Clicked?.Invoke();
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        Node.Dip = 1;
    }

    private void DipTo(float scale)
    {
        StopAllRoutines();
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            while (MathF.Abs(scale - Node.Dip) > DipPerFrame)
            {
                Node.Dip += MathF.CopySign(DipPerFrame, scale - Node.Dip);
                yield return Wait.Frame;
            }
            Node.Dip = scale;
        }
    }
}
