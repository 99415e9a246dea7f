namespace Brenlo.Screens;

/// <summary>The level scene's lost screen, which leads back to the start window on a tap.</summary>
public sealed partial class LoseUI : Component, IPopup
{
    private const float FigureDelay = 0.1f;
    private const float DeafSeconds = 2;

    /// <summary>The animation of the loss.</summary>
    private Rig shibaijiesuan = null!;

    private Node GoldObj = null!;
    private Text GoldNum = null!;

    /// <summary>The tap hint.</summary>
    private Text textwenzi = null!;

    /// <summary>Set while a tap is awaited.</summary>
    private bool IsLose;

    public void InitUI()
    {
        Node.FadeIn();
        GoldObj.Active = textwenzi.Node.Active = false;
        shibaijiesuan.Play("start", onComplete: ShowGold);
        StartRoutine(RenwuMove());
        textwenzi.Value = GameEntry.Caption("LoseUILevelRestartText");
        AudioPlayManager.PlaySFX2D("ui_lose");
        Log.Info($"Failure checkpoint level: {LevelManager.Instance.iNowLevel}");
    }

    protected override void Update()
    {
        if (!IsLose || !Input.Pressed) return;
        IsLose = false;
        AudioPlayManager.PlaySFX2D("button");
        UIManager.OpenUIWindow<PlayWindow>();
    }

    private void ShowGold()
    {
        GoldNum.Value = $"{UserData.Instance.GetUserGold()}";
        GoldObj.Appear();
        shibaijiesuan.Play("loop", loop: true);
    }

    /// <summary>The level's figure walks off.</summary>
    private IEnumerator<Wait> RenwuMove()
    {
        yield return Wait.Seconds(FigureDelay);
        LevelFigure.WalkOff();
        After(LevelFigure.WalkSeconds, () => textwenzi.Node.FadeIn());
        yield return Wait.Seconds(DeafSeconds);
        IsLose = true;
    }
}
