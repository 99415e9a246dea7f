namespace Brenlo.Framework;

/// <summary>The small motions that screens share. The endless ones start from where the node has been placed.</summary>
public static class Motions
{
    public const float PopSeconds = 0.35f;

    private const float PopOutSeconds = 0.25f;

    extension(Node node)
    {
        public Node Bobbing(float height = 12, float seconds = 2) =>
            node.Do(_ => node.Tween()
                .MoveBy(0, height, seconds / 2, Ease.InOutSine).Then()
                .MoveBy(0, -height, seconds / 2, Ease.InOutSine).Loop());

        public Node Pulsing(float growth = 0.05f, float seconds = 1.3f) =>
            node.Do(_ => node.Tween()
                .ScaleTo(node.Scale * (1 + growth), seconds / 2, Ease.InOutSine).Then()
                .ScaleTo(node.Scale, seconds / 2, Ease.InOutSine).Loop());

        public Node Spinning(float secondsPerTurn) =>
            node.Do(_ => node.Tween().RotateTo(node.Rotation - 360, secondsPerTurn, Ease.Linear).Loop());

        /// <summary>Bounces through the scales, taking that long for each.</summary>
        public void ScaleThrough(float seconds, params ReadOnlySpan<float> scales)
        {
            var tween = node.Tween();
            foreach (var scale in scales) tween.ScaleTo(scale, seconds, Ease.OutSine).Then();
        }

        /// <summary>Grows from nothing with an overshoot, as every popup does.</summary>
        public Tween PopIn(float delay = 0)
        {
            node.KillTweens();
            return node.Scaled(0).Tween().Delay(delay).ScaleTo(1, PopSeconds, Ease.OutBack);
        }

        /// <summary>Shrinks to nothing after a small swell.</summary>
        public Tween PopOut() => node.Tween().ScaleTo(0, PopOutSeconds, Ease.InBack);

        /// <summary>Shows a hidden node by popping it in.</summary>
        public Tween Appear()
        {
            node.Active = true;
            return node.PopIn();
        }

        /// <summary>Shows a hidden node by fading it in, which leaves its other motions running.</summary>
        public Tween FadeIn(float delay = 0)
        {
            node.Active = true;
            return node.Faded(0).Tween().Delay(delay).FadeTo(1, PopSeconds);
        }
    }
}
