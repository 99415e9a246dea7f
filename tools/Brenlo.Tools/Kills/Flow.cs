namespace Brenlo.Tools.Kills;

/// <summary>How a flow's game is launched: the same seed and start time repeat it exactly.</summary>
internal sealed record FlowLaunch(int Seed = 1, bool Cash = false, int? Level = null)
{
    /// <summary>Noon, so that a flow's minutes stay within one day.</summary>
    public static readonly DateTimeOffset Start = new(new DateTime(2027, 3, 10, 12, 0, 0, DateTimeKind.Local));
}

/// <summary>
/// One way that the game takes a cost and pays for it, played by the lines of a victim, with a kill after each step.
/// </summary>
/// <param name="Profile">Lines played on the splash of the first launch, which then quits properly.</param>
/// <param name="LeadIn">Lines that bring the game to the flow, where nothing is killed.</param>
/// <param name="Steps">The flow: a kill follows each of them, and comes before the first.</param>
/// <param name="Model">
/// What the lead-in and the whole flow cost and pay, for the holdings that it names; the others are as a run without a
/// kill leaves them.
/// </param>
/// <param name="IsOnce">The flow is offered once, so that trying it again after a kill pays only what was not paid.</param>
internal sealed record Flow(string Name, string[] Profile, string[] LeadIn, string[] Steps, Account Model, bool IsOnce)
{
    public FlowLaunch Launch { get; init; } = new();

    /// <summary>
    /// The model counts from the launch, not from the end of the lead-in: the lead-in of a win ends as the level is won,
    /// which may be saved by then.
    /// </summary>
    public bool IsModelFromLaunch { get; init; }

    /// <summary>It is bought: all of it or nothing must be done, and not a part.</summary>
    public bool IsBought { get; init; }

    /// <summary>The holdings that the flow decides, each with the step from which a kill must find it done.</summary>
    public IReadOnlyDictionary<string, int> Decided { get; init; } = new Dictionary<string, int>();

    /// <summary>Lines that end the flow as a player would, after its steps or after trying it again.</summary>
    public string[] Finish { get; init; } = ["wait 10", "settle"];

    /// <summary>How a relaunched game tries the flow again; by default by its lead-in and steps.</summary>
    public string[]? Again { get; init; }

    /// <summary>Holdings among which the flow draws at random, so that only their sum is sure to be the same each time.</summary>
    public string[] Pooled { get; init; } = [];

    /// <summary>The kills: after each step, and before the first.</summary>
    public int Moments => Steps.Length + 1;
}
