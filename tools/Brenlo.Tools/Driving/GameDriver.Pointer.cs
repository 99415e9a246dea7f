namespace Brenlo.Tools.Driving;

// What the player does. Points are design pixels from the top left.
public partial class GameDriver
{
    /// <summary>Where an object is on the screen, whether or not a tap can reach it.</summary>
    public static Vector2 PlaceOf(Node node) => Camera.WorldToScreen(node.WorldPosition);

    /// <summary>Presses and releases the frontmost object of that name: "Name" or "Window/Name".</summary>
    public void Tap(string name)
    {
        if (ReachableButtons().FindLast(button => IsAt(button.Node, name)) is { Node: not null } reached)
        {
            Tap(reached.Point);
            return;
        }

        // Not a button: something in the world, such as the swap.
        var node = FindShown(name)
            ?? throw new DriveException($"{name} is not showing; the buttons are: {string.Join(", ", Buttons)}.");
        var cover = Pointer.TargetAt(MiddleOf(node))?.Node;
        if (node.Get<Button>() != null || (cover != null && !cover.Subtree().Contains(node) && !node.Subtree().Contains(cover)))
            throw new DriveException($"{name} is covered or disabled; the buttons are: {string.Join(", ", Buttons)}.");
        Tap(MiddleOf(node));
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void TapAndWait(string name, float seconds = ArrivalSeconds)
    {
        Tap(name);
        Wait(seconds);
    }

    /// <summary>Taps each in turn, and lets the game settle after each.</summary>
    public void TapAndSettle(params string[] names)
    {
        foreach (var name in names)
        {
            Tap(name);
            Settle();
        }
    }

    public void Press(Vector2 point)
    {
        Input.QueuePress(point);
        Step();
    }

    public void Move(Vector2 point)
    {
        Input.QueueMove(point);
        Step();
    }

    public void Release(Vector2 point)
    {
        Input.QueueRelease(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++) Move(Vector2.Lerp(from, to, (float)frame / frames));
        Release(to);
    }

    /// <summary>Types into the field that was tapped last.</summary>
    public void Type(string text)
    {
        foreach (var character in text) Input.QueueCharacter(character);
        Step();
    }
}
