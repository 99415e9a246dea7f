/*
 * Plays levels by hand, one gesture at a time, to photograph aiming, effects, pots, the win and
 * the lessons. The scripts start inside the level that their attribute names and share four
 * helpers. Aim holds the pointer down and films, Film pairs waits with pictures, Follow works
 * through a lesson page by page, and FollowToTheShot adds one shot after it. Since Aim never lets
 * go, a script must release before it does anything else with the pointer.
 */
namespace Brenlo.Tools.Gallery;

/// <summary>The level screen in play, and every lesson.</summary>
internal static class LevelExhibits
{
    [Exhibit(Level = 22)]
    private static void LevelInPlay(Stage game)
    {
        Aim(game, 84, "straight aim");
        Aim(game, 40, "bounced aim");
        GameManager.Instance!.useLongLine = true;
        Aim(game, 28, "long aim");
        // The pointer has been down since the first Aim. It is let go here, at the origin's place
        // on screen, before the skill button can be tapped.
        game.Release(Camera.WorldToScreen(GameControl.Origin));
        game.Settle();
        game.TapAndWait("Skill_1", 0.3f);
        Aim(game, 95, "bomb");
        // The release is at the angle just aimed, so the bomb takes the line in the picture. The
        // waits add up: pictures come at 0.4, 1.0 and 1.6 s.
        game.Release(GameDriver.AimPoint(95));
        Film(game, "blast", 0.4f, 0.6f, 0.6f);
    }

    /// <summary>Each area effect as a capture finds it, 0.15 s and 0.3 s after its bubble pops, played as the game plays it.</summary>
    [Exhibit(Level = 22)]
    private static void AreaEffectsInACapture(Stage game)
    {
        (string Label, string Path, EffectType Type, bool Centred)[] effects =
        [
            .. TraitEffects.All.Where(effect => effect.Look != null)
                .Select(effect => (effect.Name, effect.Look!, effect.LookType, effect.IsCentred)),
            ("dye", "FX/Skill/fx_skill_ranse_remove_2", EffectType.AtCell, false),
            ("bomb", "FX/Prop/fx_boom", EffectType.AtOnce, false),
            ("colour elf", "FX/Prop/fx_mofa_elf_remove", EffectType.AtOnce, false),
            ("three moves", "FX/GameScene/fx_+-3qiu_remve", EffectType.AtOnce, false),
        ];
        // One cell serves for all the effects, so their pictures can be compared.
        var cell = new Point(CameraMove.Instance.GetMaxRow() - 4, 5);
        foreach (var (label, path, type, centred) in effects)
        {
            EffManager.Instance.PlayEff2(cell, path, type, isCenter: centred);
            // Two waits of 0.15 s give the pictures at 0.15 and 0.3 s. The 2 s after them keep
            // this effect out of the next one's pictures.
            Film(game, label, 0.15f, 0.15f);
            game.Wait(2);
        }
    }

    /// <summary>The four pots from empty to full, as falling bubbles charge them.</summary>
    [Exhibit(Level = 26)]
    private static void PotsCharging(Stage game)
    {
        var buckets = GameScene.Instance!.Buckets;
        // The index sets the charge: 0, 0.3, 0.6 and 0.9. The second round adds 0.3 to each, which
        // takes only the last one past 1.
        foreach (var (i, bucket) in buckets.Index()) bucket.ChargeBy(i * 0.3f);
        Film(game, "charged 0 to 90 in a hundred", 0.6f);
        foreach (var bucket in buckets) bucket.ChargeBy(0.3f);
        Film(game, "the last one full", 0.6f, 0.4f);
        game.Tap("FZ1");
        Film(game, "the shop for one not full", 0.8f);
    }

    [Exhibit(Level = 23, Plain = true, Dev = true)]
    private static void LevelWon(Stage game)
    {
        GameScene.Instance!.ShowCombo(7);
        Film(game, "combo", 0.5f);
        // Reaches the fireworks without playing the level. The button needs Dev in the attribute.
        // Pictures come 0.2 and 1.4 s after the tap.
        game.Tap("testwinlBtn");
        Film(game, "fireworks", 0.2f, 1.2f);
    }

    [Exhibit(Level = 1)]
    private static void LessonAim(Stage game) => Follow(game);

    [Exhibit(Level = 2)]
    private static void LessonSwap(Stage game) => Follow(game);

    [Exhibit(Level = 3)]
    private static void LessonBankShot(Stage game) => Follow(game);

    [Exhibit(Level = 5)]
    private static void LessonFireBucket(Stage game) => FollowToTheShot(game);

    [Exhibit(Level = 6)]
    private static void LessonBomb(Stage game) => FollowToTheShot(game);

    [Exhibit(Level = 8)]
    private static void LessonLightning(Stage game) => FollowToTheShot(game);

    [Exhibit(Level = 10)]
    private static void LessonArrow(Stage game) => FollowToTheShot(game);

    [Exhibit(Level = 12)]
    private static void LessonColourElf(Stage game) => FollowToTheShot(game);

    [Exhibit(Level = 15)]
    private static void LessonLightningBucket(Stage game) => FollowToTheShot(game);

    [Exhibit(Level = 17)]
    private static void LessonThreeSkills(Stage game) => FollowToTheShot(game);

    [Exhibit(Level = 24)]
    private static void LessonIceBucket(Stage game) => FollowToTheShot(game);

    [Exhibit(Level = 25)]
    private static void LessonFourSkills(Stage game) => FollowToTheShot(game);

    /// <summary>
    /// Presses at the point for this angle and leaves the pointer down, so a further call moves the
    /// aim and the caller has to release.
    /// </summary>
    private static void Aim(Stage game, float degrees, string label)
    {
        game.Press(GameDriver.AimPoint(degrees));
        Film(game, label, 0.3f);
    }

    /// <summary>Takes a picture after each of the waits.</summary>
    private static void Film(Stage game, string label, params float[] waits)
    {
        // Each wait counts from the picture before it, not from the start. Several pictures are
        // numbered from 1; a single one keeps the bare label.
        foreach (var (i, seconds) in waits.Index())
        {
            game.Wait(seconds);
            game.Snap(waits.Length > 1 ? $"{label} {i + 1}" : label);
        }
    }

    /// <summary>Photographs each page of a lesson, and does what it asks.</summary>
    private static void Follow(Stage game)
    {
        // The lesson is over once every gate is open. If they are open at the start, no page is
        // photographed.
        for (var page = 1; !GameGuid.Allows(Gate.All); page++)
        {
            Film(game, $"page {page}", 0.9f);
            // A page without a target is answered with a shot at 90 degrees. Otherwise the target
            // is read again after each tap, because one page can ask for several in turn.
            if (GameGuid.Instance!.LessonTarget == null) game.Shoot(90);
            else while (GameGuid.Instance.LessonTarget is { } target) game.Tap(target.Name);
            game.Settle();
        }
    }

    /// <summary>
    /// For lessons whose result shows only in play: once the lesson has let go, it shoots at 88
    /// degrees and catches the shot 0.62 s later.
    /// </summary>
    private static void FollowToTheShot(Stage game)
    {
        Follow(game);
        game.Tap(GameDriver.AimPoint(88));
        Film(game, "shot", 0.62f);
    }
}
