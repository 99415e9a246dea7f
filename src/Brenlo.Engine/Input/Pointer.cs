/*
 * Turns the flags that Input sets for a frame into callbacks on targets and draggables.
 * Input.Advance calls Dispatch after applying the frame's events, and a press, a hold or a release
 * is handled, in that order of preference. A press picks the target and its draggable, which later
 * frames reuse wherever the pointer goes.
 */
namespace Brenlo.Engine;

/// <summary>Hands presses, drags and the wheel to the pointer target in front.</summary>
public static class Pointer
{
    /// <summary>Design pixels that a press may wander before it is a drag.</summary>
    private const float DragThreshold = 18;

    private static PointerTarget? pressed;
    private static IDraggable? dragged;
    private static Vector2 pressPosition;
    private static bool isDragging;

    /// <summary>The target of the last press, which has the keyboard.</summary>
    public static PointerTarget? Selected { get; private set; }

    /// <summary>
    /// Selected outlasts the release, unlike pressed, so this still holds in the release frame.
    /// </summary>
    internal static bool PressBeganOnTarget => Selected != null;

    /// <summary>The frontmost target at a point of the screen.</summary>
    public static PointerTarget? TargetAt(Vector2 point)
    {
        var sights = View.Collect();
        // View sorts back to front, so the search runs from the end.
        for (var i = sights.Length - 1; i >= 0; i--)
        {
            if (sights[i].Node.Get<PointerTarget>() is { Enabled: true } target && sights[i].Contains(point)) return target;
        }
        return null;
    }

    internal static void Reset()
    {
        Selected = pressed = null;
        dragged = null;
        isDragging = false;
        pressPosition = default;
    }

    internal static void Dispatch()
    {
        if (Input.Pressed) Press();
        else if (Input.Held) Hold();
        else if (Input.Released) Release();

        if (Input.Wheel != 0) TargetAt(Input.ScreenPosition)?.Node.GetInParents<ScrollView>()?.TurnWheel(Input.Wheel);
    }

    private static void Press()
    {
        Selected = pressed = TargetAt(Input.ScreenPosition);
        dragged = pressed?.Node.GetInParents<IDraggable>();
        pressPosition = Input.ScreenPosition;
        isDragging = false;
        pressed?.OnPress();
    }

    private static void Hold()
    {
        if (dragged is not Component { IsRunning: true }) return;
        // Measured straight from the press: 18 pixels is still a press, and wandering out and back
        // adds nothing.
        if (!isDragging && Vector2.Distance(Input.ScreenPosition, pressPosition) > DragThreshold)
        {
            isDragging = true;
            // Clears pressed, so the release that ends this drag cannot click.
            LetGo();
            dragged.BeginDrag();
        }
        if (isDragging) dragged.Drag(Input.DragDelta);
    }

    private static void Release()
    {
        if (isDragging && dragged is Component { IsRunning: true }) dragged.EndDrag();
        // OnRelease runs inside LetGo, before the target under the pointer is looked up.
        if (LetGo() is { } target && TargetAt(Input.ScreenPosition) == target) target.OnClick();
    }

    private static PointerTarget? LetGo()
    {
        var target = pressed is { IsRunning: true } ? pressed : null;
        // Cleared before the callback, so a press gets at most one OnRelease.
        pressed = null;
        target?.OnRelease();
        return target;
    }
}
