/*
 * Runs one scene change at a time as a routine: it calls ExitGame on the game manager if there is
 * one, loads the scene, waits, then makes the overlay opaque and fades it out.
 */
namespace Brenlo.Framework;

/// <summary>Loads a scene behind a full-screen overlay that then fades away.</summary>
public sealed class TransitionManager : SingletonComponent<TransitionManager>
{
    private const float m_defaultTransDuration = 0.08f;
    private const float LoadSeconds = 0.1f;

    private static readonly Color m_defaultEffectColor = Color.White;

    private Node m_transImage = null!;

    public bool m_isTransition { get; private set; }

    /// <summary>A request made while a transition runs is dropped.</summary>
    public void LoadSceneOut(string sceneName)
    {
        if (!m_isTransition) StartRoutine(TransitionOut(sceneName));
    }

    protected override void OnCreated()
    {
        isDontDestroy = true;
        base.OnCreated();
        // An instance that base.OnCreated has destroyed must not build an overlay.
        if (IsDestroyed) return;
        Node.With(Canvas(Order.Transition, Fill(m_defaultEffectColor).Named("Transition Image").Hidden().As(out m_transImage)));
    }

    private IEnumerator<Wait> TransitionOut(string sceneName)
    {
        m_isTransition = true;
        GameManager.Instance?.ExitGame();
        Scene.Load(sceneName);
        yield return Wait.Seconds(LoadSeconds);

        // The flag drops only when the fade completes, so requests are refused for about 0.1 +
        // 0.08 = 0.18 seconds.
        m_transImage.Faded(1).Tween().FadeTo(0, m_defaultTransDuration, Ease.Linear).OnComplete(() => m_isTransition = false);
    }
}
