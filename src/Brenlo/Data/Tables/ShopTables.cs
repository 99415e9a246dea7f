namespace Brenlo.Data;

/// <summary>The gold shop's packages.</summary>
public sealed class DataPayGold : GameTable<DataPayGold, PayGoldKey, PayGoldType>;

public enum PayGoldKey
{
    PACKAGE4999, PACKAGE1999, PACKAGE999, PACKAGE699, PACKAGE299, PACKAGE199,
    Bubble_9999_01, Bubble_4999_01, Bubble_1999_01, Bubble_999_01, Bubble_499_01, Bubble_099_01,
}

public enum PayGoldType { PayKey, Icon, iMoney, RMB, GooglePay, IOS, ZHRemark, EnglishRemark, iGold, ilove, Package }

/// <summary>The four boosters that are used inside a level.</summary>
public sealed class DataSkillConfig : GameTable<DataSkillConfig, SkillConfigKey, SkillConfigType>
{
    /// <summary>A cell that holds "English|Chinese", in the language of the build.</summary>
    public string GetText(string key, SkillConfigType type) =>
        GetContentArr(key, type, '|')[GameEntry.buildType == BuildType.GoogleEN ? 0 : ^1];
}

public enum SkillConfigKey { A3, A4, A5, A6 }

public enum SkillConfigType { Id, Effect, Price, Count, Name }

/// <summary>The gold price of one, three and nine of a booster.</summary>
public sealed class DataSkillPrice : GameTable<DataSkillPrice, SkillPriceKey, SkillPriceType>;

public enum SkillPriceKey { A0, A1, A2, A3, A4, A5, A6, A7, A8, A9 }

public enum SkillPriceType { id, numb1, numb3, numb9 }

/// <summary>Packs of lives and their gold prices.</summary>
public sealed class DataBuyLive : GameTable<DataBuyLive, BuyLiveKey, BuyLiveType>;

public enum BuyLiveKey { A1, A2, A3 }

public enum BuyLiveType { ID, Icon, iGold, iOldMoney, saleIcon, ilove }

/// <summary>Store products other than gold.</summary>
public sealed class DataPurchase : GameTable<DataPurchase, PurchaseKey, PurchaseType>;

public enum PurchaseKey { Piggybank, Lives5, Twohourslivs }

public enum PurchaseType { PayKey, GooglePay, IOS, iMoney, RMB }
