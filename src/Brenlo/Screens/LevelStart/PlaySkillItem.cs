namespace Brenlo.Screens;

/// <summary>One of the start window's booster slots.</summary>
public sealed partial class PlaySkillItem : Component
{
    public const int Count = 3;

    /// <summary>This level and the next two introduce the boosters, one each.</summary>
    private const int FirstLessonLevel = 12;

    /// <summary>The boosters, then the look of one that is not open yet.</summary>
    private static readonly IReadOnlyList<string> SkillImage = ["Icon/booster_0", "Icon/booster_1", "Icon/booster_2", "Icon/lock"];

    private int _index;
    private Image SkillIcon = null!;
    private Node SkillNumBG = null!;
    private Text SkillNumText = null!;
    private Node Select = null!;

    /// <summary>The lesson's pointing hand.</summary>
    private Node shouzhi = null!;

    private static UserData Profile => UserData.Instance;

    private static int GuidedSlot => LevelManager.Instance.GetNowSelectLevel() - FirstLessonLevel;

    private static PlayWindow Owner => PlayWindow.Instance!;

    public void InitSkillItem(int index)
    {
        _index = index;
        if (GuidedSlot is >= 0 and < Count) Owner.IsCanClick = true;
        ShowStock();
        GuidUI();
    }

    /// <summary>A choice outlives a level that was left unfinished, so the mark follows the profile.</summary>
    public void ShowStock()
    {
        var open = Profile.IsPropOpen(_index);
        var owned = Profile.GetProps(_index);
        var chosen = Profile.IsStartBoosterChosen(_index);
        SkillIcon.Picture = Resources.Picture(SkillImage[open ? _index : Count]);
        SkillIcon.SetNativeSize();
        SkillNumBG.Active = open;
        SkillNumText.Value = owned > 0 ? $"{owned}" : "+";
        SkillNumText.Node.Active = !chosen;
        Select.Active = chosen;
    }

    public void SelectSkill()
    {
        if (Owner.IsCanClick)
        {
            if (_index != GuidedSlot) return;
            ShowSelect();
            GlobalEvent.DispatchEvent(GameEventEnum.GuidChange);
            shouzhi.Active = false;
        }
        else if (Profile.IsPropOpen(_index))
        {
            if (Profile.GetProps(_index) > 0 || Profile.IsStartBoosterChosen(_index)) ShowSelect();
            else OpenShop();
        }
    }

    private void GuidUI() => shouzhi.Active = _index == GuidedSlot && !Profile.IsStartBoosterChosen(_index);

    private void ShowSelect()
    {
        Profile.ChooseStartBooster(_index, !Profile.IsStartBoosterChosen(_index));
        ShowStock();
        SkillIcon.Node.PopIn();
    }

    private void OpenShop()
    {
        Profile.buySkillType = _index;
        UIManager.OpenUIWindow<BuySkillWindow>();
    }
}
