namespace Brenlo.Framework;

/// <summary>The game's keys on the event bus.</summary>
public enum GameEventEnum
{
    LanguageChange,

    /// <summary>Gold, lives or boosters changed: open screens refresh their counters.</summary>
    UIFlushChane,

    /// <summary>A booster was chosen in the level start window.</summary>
    GuidChange,
}

/// <summary>The language manager's key on the event bus.</summary>
public enum LanguageEventEnum { LanguageChange }

/// <summary>The memory monitor's keys on the event bus: caches empty themselves when they hear them.</summary>
public enum MemoryEvent { FreeHeapMemory, FreeMemory }
