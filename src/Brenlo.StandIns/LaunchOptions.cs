namespace Brenlo.StandIns;

/// <summary>How the game is to be launched: every command-line option that is not about the window.</summary>
public sealed record LaunchOptions
{
    private const string DefaultCountry = "us";
    private const string DefaultEnv = "production";

    /// <summary>By default Brenlo in the user's application data folder, which on a Mac is Library/Application Support.</summary>
    public string DataDirectory { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brenlo");

    /// <summary>"us", "in" or "cn".</summary>
    public string Country { get; init; } = DefaultCountry;

    /// <summary>Turns the cash features off.</summary>
    public bool Plain { get; init; }

    /// <summary>The reward server's environment, as the host reports it.</summary>
    public string Env { get; init; } = DefaultEnv;

    /// <summary>The host's answers to remote switches, in place of their defaults.</summary>
    public IReadOnlyDictionary<string, string> Switches { get; init; } = new Dictionary<string, string>();

    /// <summary>The host answers every rewarded video with a failure.</summary>
    public bool RefuseVideos { get; init; }

    /// <summary>Runs without a host, as on a development desktop.</summary>
    public bool NoHost { get; init; }

    /// <summary>Shows the developer buttons and menu.</summary>
    public bool Dev { get; init; }

    /// <summary>Makes the game's chance, and the local server's amounts, repeat.</summary>
    public int? Seed { get; init; }

    /// <summary>Copies the whole log to standard error.</summary>
    public bool Verbose { get; init; }

    /// <summary>The level in which start-up ends.</summary>
    public int? Level { get; init; }

    /// <summary>Reads the environment variables that name a real reward server. By default there are none.</summary>
    public Func<string, string?> Variables { get; init; } = _ => null;

    /// <summary>An option is set that only the host carries out.</summary>
    internal bool NeedsHost => Country != DefaultCountry || Plain || Env != DefaultEnv || Switches.Count > 0 || RefuseVideos;
}
