/*
 * Keeps the running record of a soak: counts, coverage and a fingerprint. Two paths feed it: the
 * game's Stepped event drives WatchFrame, which counts frames and spots shots, level starts and
 * wins, while Note and NoteTap take the actions that callers are about to perform. Both add to one
 * coverage table, and the summary reads it. Callers must note an action before doing it, because
 * the entry describes the screen that the action meets.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Brenlo.Tools.Soak;

/// <summary>What a soak has done and where it has been.</summary>
internal sealed class Journal
{
    private const int RememberedActions = 40;

    private readonly GameDriver game;
    private readonly Queue<string> lastActions = new();
    private readonly SortedDictionary<string, SortedDictionary<string, int>> covered = new(StringComparer.Ordinal);
    private readonly SortedSet<int> levels = [];
    private readonly HashSet<string> buttons = [];
    private byte[] fingerprint = new byte[SHA256.HashSizeInBytes];
    private long frames;
    /// <summary>
    /// What the previous frame looked like, so that WatchFrame can tell a change from a state that
    /// lasts.
    /// </summary>
    private (GameScene? Level, bool IsShooting, bool IsWon, bool IsOutOfMoves) before;

    public Journal(GameDriver game)
    {
        this.game = game;
        game.Stepped += WatchFrame;
    }

    /// <summary>Raised before each action.</summary>
    public event Action? Noted;

    public double Hours => frames / (3600.0 * Time.FrameRate);

    public int Shots { get; private set; }

    public string LastActions => string.Join('\n', lastActions);

    /// <summary>The fingerprint is of every action and the screen that it met.</summary>
    public string Summary => string.Join('\n',
    [
        $"played: {Hours:0.00} hours, {Shots} shots, {levels.Count} different levels ({levels.Min} to {levels.Max}), " +
        $"{buttons.Count} different buttons",
        .. covered.Select(group => $"{group.Key}: {string.Join(", ", group.Value.Select(item => $"{item.Key} {item.Value}"))}"),
        $"fingerprint: {BinaryPrimitives.ReadUInt64BigEndian(fingerprint):x16}",
    ]);

    /// <summary>A button's window and name, without the number that tells it from its like.</summary>
    public static string KindOf(Node button) =>
        $"{button.GetInParents<IPopup>()?.GetType().Name}/{button.Name.TrimEnd([.. "0123456789"])}";

    public void Cover(string group, string item)
    {
        if (!covered.TryGetValue(group, out var items)) covered[group] = items = new(StringComparer.Ordinal);
        items[item] = items.GetValueOrDefault(item) + 1;
    }

    public void NoteTap(string action, Node button)
    {
        buttons.Add(KindOf(button));
        Note(action, button.Name);
    }

    public void Note(string action, string detail = "")
    {
        // Subscribers run first: if one throws, this action is not recorded, and the newest line
        // is still the action before it.
        Noted?.Invoke();
        Cover("actions", action);
        foreach (var window in game.Windows) Cover("actions over windows", window);

        var level = GameScene.Instance is { } scene ? $"; level {LevelManager.Instance.iNowLevel}, {scene.MoveNum} moves" : "";
        var line = $"{frames,9}  {$"{action} {detail}",-36} {game.Showing}{level}";
        // Each hash takes in the one before it, so a difference in a single action, frame number
        // or text on screen carries into all later fingerprints.
        fingerprint = SHA256.HashData([.. fingerprint, .. Encoding.UTF8.GetBytes(line + string.Concat(game.Texts))]);
        lastActions.Enqueue(line);
        if (lastActions.Count > RememberedActions) lastActions.Dequeue();
    }

    private void WatchFrame()
    {
        frames++;
        var level = GameScene.Instance;
        var now = (
            Level: level,
            IsShooting: GameControl.Instance is { isShooting: true },
            IsWon: level is { isPlayGameWin: true },
            IsOutOfMoves: BuyBubbleMoveNumWindow.Instance is { IsRunning: true });
        if (level != null && level != before.Level)
        {
            levels.Add(LevelManager.Instance.iNowLevel);
            Cover("levels", "started");
        }
        // Only the change from false to true counts: a shot that stays in flight for 30 frames
        // adds one, not 30. Escort waits for this count to rise.
        if (now.IsShooting && !before.IsShooting) Shots++;
        if (now.IsWon && !before.IsWon) Cover("levels", "won");
        if (now.IsOutOfMoves && !before.IsOutOfMoves) Cover("levels", "out of moves");
        before = now;
    }
}
