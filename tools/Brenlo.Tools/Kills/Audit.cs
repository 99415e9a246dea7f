namespace Brenlo.Tools.Kills;

/// <summary>
/// Holds what a relaunched game has against what it should have, and counts the differences: less is lost, more is
/// paid twice. A kill counts once for each, however many holdings it touched.
/// </summary>
internal sealed class Audit
{
    private readonly List<string> lost = [], paidTwice = [];

    public IReadOnlyList<string> Lost => lost;

    public IReadOnlyList<string> PaidTwice => paidTwice;

    public bool IsClean => lost.Count == 0 && paidTwice.Count == 0;

    /// <summary>
    /// A kill in a purchase: the game must come back as it was, or with all of the purchase done once it has changed
    /// anything or shown anything.
    /// </summary>
    /// <param name="whole">The holdings after the whole flow.</param>
    /// <param name="shown">The holdings at the kill, and what the screen was crediting.</param>
    public static Audit OfPurchase(Account before, Account whole, Account shown, Account relaunched)
    {
        var audit = new Audit();
        var expected = !shown.Equals(before) || relaunched.Equals(whole) ? whole : before;
        audit.Compare("on relaunch", expected, expected, relaunched);
        return audit;
    }

    /// <summary>
    /// A kill in a flow that pays in parts, such as a win or a gift: the game must come back with all that was shown
    /// and all that is decided, and with no more than the whole. A flow that is offered once, tried again on the
    /// relaunched game, must have paid exactly the whole.
    /// </summary>
    /// <param name="decided">The holdings that the flow has decided by the moment of the kill.</param>
    /// <param name="replayed">After the flow was tried again; null for a flow that is not.</param>
    public static Audit OfGift(
        Account before, Account whole, Account shown, IReadOnlySet<string> decided, Account relaunched, Account? replayed)
    {
        var audit = new Audit();
        var kept = Account.Lesser(whole, Account.Greater(shown, before));
        foreach (var name in decided) kept = kept.With(name, whole[name]);
        audit.Compare("on relaunch", kept, Account.Greater(before, whole), relaunched);
        if (replayed != null) audit.Compare("once tried again", whole, whole, replayed);
        return audit;
    }

    /// <summary>A kill in random play: all that was held and shown must come back.</summary>
    /// <param name="gains">The holdings that nothing but a payment raises, so that more of them was paid twice.</param>
    public static Audit OfPlay(Account shown, Account relaunched, IReadOnlySet<string> gains)
    {
        var audit = new Audit();
        audit.Compare("on relaunch", shown, shown, relaunched, gains);
        return audit;
    }

    public override string ToString() =>
        string.Join("; ", [.. lost.Select(item => $"lost {item}"), .. paidTwice.Select(item => $"paid twice {item}")]);

    /// <summary>Counts what was found below the least that should be there as lost, and above the most as paid twice.</summary>
    /// <param name="gains">The only holdings that count as paid twice; all when null.</param>
    private void Compare(string when, Account least, Account most, Account found, IReadOnlySet<string>? gains = null)
    {
        foreach (var name in least.Holdings.Keys.Union(most.Holdings.Keys).Union(found.Holdings.Keys))
        {
            var slack = Account.SlackOf(name);
            if (found[name] < least[name] - slack)
                lost.Add($"{name} {least[name] - found[name]} {when} (expected {Expected(name)}, found {found[name]})");
            else if (found[name] > most[name] + slack && (gains == null || gains.Contains(name)))
                paidTwice.Add($"{name} {found[name] - most[name]} {when} (expected {Expected(name)}, found {found[name]})");
        }

        string Expected(string name) => least[name] == most[name] ? $"{least[name]}" : $"{least[name]} to {most[name]}";
    }
}
