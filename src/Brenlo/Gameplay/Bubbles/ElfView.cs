namespace Brenlo.Gameplay;

/// <summary>An elf: fidgeting in its bubble, or on its way to the counter.</summary>
public sealed class ElfView : PoolObject
{
    private const string Small = "FX/Elf/elfin";
    private const string SmallWithoutCash = "FX/Elf/elfin_fake";
    private const string Big = "FX/Elf/bigElf";

    private Rig rig = null!;
    private Image? pig;
    private bool isBig;

    /// <summary>The elf of a bubble. A small one wears a cap of its bubble's colour.</summary>
    public static ElfView Take(BubbleObj bubble, Node parent)
    {
        var path = bubble.iAttributes == Trait.BigElf ? Big : ZolvoAppEnvironment.isFake ? SmallWithoutCash : Small;
        var elf = (ElfView)GameObjectManager.GetPoolObject(path, parent);
        elf.Node.At(0, 0).Scaled(1);
        elf.pig?.Picture = ZolvoAppEnvironment.isOversea ? Resources.Picture("Icon/redpig") : null;
        elf.pig?.Node.Active = true;
        if (!elf.isBig) elf.rig.Dress("cap", $"Elfin/cap_{bubble.bubbleType}");
        return elf;
    }

    public ElfView Idle()
    {
        Hold(pose: 1);
        return this;
    }

    /// <summary>Flutters, in front of the level's bars. Out of its bubble a small elf unfolds, and lets go of its pig.</summary>
    public void Fly()
    {
        rig.Play("elf_shake", loop: true);
        rig.Node.Sorted(Depth.FlyingElf).Tween().ScaleTo(isBig ? 1 : 2.1f, 0.4f, Ease.OutSine);
        pig?.Node.Active = false;
    }

    [Template(Small)]
    [Template(SmallWithoutCash)]
    private static Node SmallTemplate(ElfView elf, string path) =>
        new Node().With(elf.Body(path).With(path != Small
            ? []
            : [new Node("Held").At(0.19f, -0.215f).Scaled(0.33f)
                .With(new Node("New Sprite").Sized(1.28f).Scaled(0.5f).With(elf.pig = new Image()))]));

    [Template(Big)]
    private static Node BigTemplate(ElfView elf)
    {
        elf.isBig = true;
        return new Node().With(elf.Body(Big));
    }

    private Node Body(string path)
    {
        var name = Path.GetFileName(path);
        return new Node(name).With(rig = new Rig("Rigs/" + name) { PixelsPerUnit = Graphic.WorldPixelsPerUnit });
    }

    private static int AnyPose() => Rng.Range(0, 100) switch { < 50 => 1, < 90 => 2, _ => 3 };

    private void Hold(int pose) => rig.Play($"elf_static{pose}", onComplete: isBig ? SwitchAniMax : () => SwitchAni(pose));

    private void SwitchAniMax() => Hold(AnyPose());

    /// <summary>A small elf has a move into and out of its second pose.</summary>
    private void SwitchAni(int pose)
    {
        var next = AnyPose();
        if (pose != next && (pose == 2 || next == 2)) rig.Play($"elf_S{pose}toS{next}", onComplete: () => Hold(next));
        else Hold(next);
    }
}
