namespace Brenlo.Framework;

public enum SystemLanguage { English = 10, ChineseSimplified = 40, ChineseTraditional = 41, Unknown = 42 }

/// <summary>
/// The framework's language tables, which follow the device's language. The game's own texts follow the host's region instead.
/// </summary>
public static class LanguageManager
{
    private static readonly Dictionary<string, DataTable> s_languageDataDict = [];
    private static string[] s_LanguageList = [];
    private static string[] s_modelList = [];
    private static SystemLanguage s_defaultlanguage, s_currentLanguage;
    private static bool isInit;

    public static SystemLanguage CurrentLanguage
    {
        get
        {
            Init();
            return s_currentLanguage;
        }
    }

    private static SystemLanguage DeviceLanguage => FromLocale(World.Current.Options.Language);

    /// <summary>
    /// The language of a locale name, in the forms that systems give: "zh-Hant-TW", "zh_TW.UTF-8", "en-US". Chinese is
    /// traditional when its script says so, or else when its region writes it so.
    /// </summary>
    public static SystemLanguage FromLocale(string name)
    {
        var parts = name.Split('.', '@')[0].Replace('_', '-').ToLowerInvariant().Split('-');
        return parts switch
        {
            ["zh", ..] when parts.Contains("hant") => SystemLanguage.ChineseTraditional,
            ["zh", ..] when parts.Contains("hans") => SystemLanguage.ChineseSimplified,
            ["zh", "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
            ["zh", ..] => SystemLanguage.ChineseSimplified,
            ["en", ..] => SystemLanguage.English,
            _ => SystemLanguage.Unknown,
        };
    }

    public static void Init()
    {
        if (isInit) return;
        isInit = true;
        Log.Info("Current language: " + DeviceLanguage);
        var config = ConfigManager.GetData("LanguageConfig");
        s_defaultlanguage = Enum.Parse<SystemLanguage>(config["DefaultLanguage"].GetString());
        s_LanguageList = config["languageFields"].GetStringArray();
        s_modelList = config["Module"].GetStringArray();
        SetLanguage(DeviceLanguage);
    }

    public static void SetLanguage(SystemLanguage language)
    {
        Init();
        s_currentLanguage = s_LanguageList.Contains(language.ToString()) ? language : s_defaultlanguage;
        var prefix = $"Language/{s_currentLanguage}/LangData_{s_currentLanguage}_";
        foreach (var module in s_modelList) s_languageDataDict[module] = DataManager.GetData(prefix + module);
        GlobalEvent.DispatchEvent(LanguageEventEnum.LanguageChange);
    }

    /// <param name="moduleName_key">"module/id"; "a/b/c" is id c of the module a_b.</param>
    public static string GetContentByKey(string? moduleName_key, params object[] contentParams)
    {
        Init();
        if (string.IsNullOrEmpty(moduleName_key)) return "Error : key is null";
        var slash = moduleName_key.LastIndexOf('/');
        if (slash < 0)
        {
            Log.Error("Multilingual key format error ：" + moduleName_key);
            return "Error : format is error！";
        }

        var (module, id) = (moduleName_key[..slash].Replace('/', '_'), moduleName_key[(slash + 1)..]);
        if (!s_languageDataDict.TryGetValue(module, out var table)) return Missing($"Dont find language moduleName:->{module}<-");
        if (!table.TryGetValue(id, out var row)) return Missing($"Dont find language : ->{id}<- in {module}");

        var content = row.GetString("value") ?? "";
        foreach (var (index, value) in contentParams.Index()) content = content.Replace($"{{{index}}}", value.ToString());

        // The brackets show a developer which texts have been through the tables.
        return ApplicationManager.Instance != null && ApplicationManager.appMode == AppMode.Developing ? $"[{content}]" : content;

        static string Missing(string complaint)
        {
            Log.Error(complaint);
            return complaint;
        }
    }
}
