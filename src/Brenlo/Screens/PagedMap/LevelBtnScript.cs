/*
 * Drives one level button: its number, its locked or unlocked picture, three stars and a hand as a
 * tip. Template fills the node fields, so the methods that use them need a button built from it.
 * SetBtnState stores how many stars are earned, and HideStar relies on that count when it replays
 * them through IEStarAni. The star flight and the tip's blink run as routines and go on after the
 * call that started them has returned.
 */
namespace Brenlo.Screens;

/// <summary>A level button that celebrates: its stars fly up one by one, and it can be unlocked with a burst.</summary>
public sealed class LevelBtnScript : Component
{
    private const string StarSprite = "Icon/star";
    private const string PassLevelBtn = LevelButton.srBtnUnlocked;
    private const string StarEffect = "FX/UI/fx_end_star";
    private const string UnlockEffect = "FX/UI/burst";
    private const int FirstLongNumber = 100;
    private const float LongNumberSize = 26;
    private const int EarnedStarOrder = 10;
    private const float EffectSeconds = 3;
    private const float FirstStarDelay = 0.1f;
    private const float StarInterval = 0.2f;
    private const float StarRiseSeconds = 0.35f;
    private const float StarSettleSeconds = 0.15f;
    private const float TipBlinkSeconds = 0.2f;

    /// <summary>
    /// Matched with the stars by index, both when they are built and when they fly back; the middle
    /// one stands 13.3 higher than its neighbours.
    /// </summary>
    private static readonly IReadOnlyList<Vector2> StarPlaces = [new(-50, 66), new(0, 79.3f), new(50, 66)];

    /// <summary>
    /// Built with the component, before Template receives it and hangs them on the button's group.
    /// </summary>
    private readonly Node[] stars = [.. StarPlaces.Select(place => Pic("Icon/star_empty", 72).Scaled(0.8f).At(place))];
    private Node BtnObj = null!, TipObj = null!;
    private Text LevelBtnNumber = null!;
    /// <summary>
    /// Read by IEStarAni only after its first wait, so a SetBtnState call within that 0.1 s still
    /// decides how many stars fly.
    /// </summary>
    private int istarNb;

    public int iNowBtnSelectLevelIndex { get; private set; } = 1;

    public int iLevelIndexID { get; private set; }

    /// <summary>The object whose collider covers a point of the world.</summary>
    public static Node? TouchChecker(Vector2 position) => Physics.OverlapPoint(position)?.Node;

    public static void OpenPlayUI() => throw new NotSupportedException("xxxxxxxxxxxxxxxxx No use");

    // A button of this kind carries no reward and no words, so these three have nothing to do.
    public static void SetRewardState() { }

    public static void ClickLevelReward() { }

    public static void Reslanguage() { }

    /// <summary>
    /// Level 99 keeps the label's own size, while 100 and above get size 26.
    /// </summary>
    public void SetLevelBtnNumber(int index)
    {
        iLevelIndexID = index;
        LevelBtnNumber.Value = $"{index}";
        if (index >= FirstLongNumber) LevelBtnNumber.FontSize = LongNumberSize;
    }

    /// <summary>
    /// Sets both indices to the same level; SetLevelBtnNumber alone leaves iNowBtnSelectLevelIndex
    /// as it was, which is 1 at the start.
    /// </summary>
    public void SelectLevelIndex(int index)
    {
        iNowBtnSelectLevelIndex = index;
        SetLevelBtnNumber(index);
    }

    /// <summary>
    /// One chained assignment gives the label and the button the same value, so a visible number
    /// goes with a button that takes taps.
    /// </summary>
    public void ShowNumber() => LevelBtnNumber.Node.Active = BtnObj.Require<Button>().Interactable = true;

    public void HideNumber() => LevelBtnNumber.Node.Active = BtnObj.Require<Button>().Interactable = false;

    /// <summary>
    /// Changes the picture and lets the button take taps, but leaves the number's visibility to
    /// ShowNumber and HideNumber.
    /// </summary>
    public void SetPassLevel()
    {
        BtnObj.Require<Image>().Picture = Resources.Picture(PassLevelBtn);
        BtnObj.Require<Button>().Interactable = true;
    }

    /// <summary>Shows that many stars as earned, or no stars at all for 0.</summary>
    public void SetBtnState(int n)
    {
        istarNb = n;
        if (n == 0) HideAllStars();
        // For 2, the left and the middle star are lit and raised to order 10, while the third is
        // not touched. Take stops at the end of the array, so a count above 3 lights three.
        foreach (var star in stars.Take(n)) Light(star).Sorted(EarnedStarOrder);
    }

    /// <summary>Takes the stars away, and lets the earned ones fly back.</summary>
    public void HideStar()
    {
        HideAllStars();
        StartRoutine(IEStarAni());
    }

    /// <param name="b">Whether the map's pin comes to stand on the button.</param>
    public void Unlocked(bool b)
    {
        PlayEffect(UnlockEffect, Node);
        if (b) Createfx_ui_mapPin();
    }

    /// <summary>Lets the tip blink.</summary>
    public void ClearRemark()
    {
        // The tip goes out at once and IETipRemark brings it back after 0.2 s, which makes a
        // single blink.
        TipObj.Active = false;
        StartRoutine(IETipRemark());
    }

    private static Node Light(Node star) => star.Do(_ => star.Require<Image>().Picture = Resources.Picture(StarSprite));

    /// <summary>
    /// The effect is removed after 3 seconds, so callers need not keep or destroy it.
    /// </summary>
    private static void PlayEffect(string path, Node parent) =>
        Fx(path).Do(effect => effect.SetParent(parent)).Destroy(EffectSeconds);

    private static void OpenFx_StarAni(Node star) => PlayEffect(StarEffect, star);

    private void Createfx_ui_mapPin() => Node.With(Figure("Rigs/map_marker"));

    private IEnumerator<Wait> IETipRemark()
    {
        yield return Wait.Seconds(TipBlinkSeconds);
        TipObj.Active = true;
    }

    private void HideAllStars() => Array.ForEach(stars, star => star.Hidden());

    /// <summary>
    /// With three stars earned, they set off at about 0.1, 0.3 and 0.5 s. The interval is shorter
    /// than the 0.35 s rise, so each star starts before the previous one has arrived. With none
    /// earned, nothing comes back.
    /// </summary>
    private IEnumerator<Wait> IEStarAni()
    {
        yield return Wait.Seconds(FirstStarDelay);
        foreach (var (star, place) in stars.Zip(StarPlaces).Take(istarNb))
        {
            // The star starts in the middle of the button at scale 0, so it can be activated
            // before the tween without showing at its old place.
            Light(star).At(0, 0).Scaled(0).Active = true;
            // Ends at 0.8, the scale that the stars are built with, after overshooting it on the
            // way up.
            star.Tween()
                .ScaleTo(new Vector2(1, 1.2f), StarRiseSeconds).MoveTo(place, StarRiseSeconds)
                .Call(() => OpenFx_StarAni(star))
                .ScaleTo(0.8f, StarSettleSeconds);
            yield return Wait.Seconds(StarInterval);
        }
    }

    [Template("Map/LevelBtn")]
    private static Node Template(LevelBtnScript self) =>
        Group(
            Pic(LevelButton.srBtnlocked).AsButton("LevelBtn").As(out self.BtnObj)
                .With(Label(out self.LevelBtnNumber, TextStyle.Number, 108)),
            Pic("Icon/hand", 80).At(50, -64).As(out self.TipObj))
        .With(self.stars);
}
