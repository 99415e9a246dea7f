namespace Brenlo.Engine;

/// <summary>
/// Plays the animations of a rig. A frame only moves its clock: the bones are posed when they are drawn or asked for.
/// </summary>
public sealed class Rig : Graphic
{
    private readonly BonePose[] poses;
    private readonly Picture?[] outfit;
    private RigAnimation? animation;
    private Action? then;
    private float time;
    private bool loops;
    private bool finished;
    private int playCount;

    public Rig(string path)
    {
        Data = Resources.Rig(path);
        poses = new BonePose[Data?.Bones.Count ?? 0];
        outfit = new Picture?[poses.Length];
        Reset();
    }

    /// <summary>Raised with the name of each event of the animation when its time comes.</summary>
    public event Action<string>? Signalled;

    public RigData? Data { get; }

    public string? AnimationName => animation?.Name;

    public float TimeScale { get; set; } = 1;

    /// <summary>Plays an animation from its start; one that does not loop holds its last pose.</summary>
    /// <param name="onComplete">Called at its first end, unless another is played before.</param>
    public void Play(string name, bool loop = false, Action? onComplete = null)
    {
        if (Data == null) return;
        if (Data.Animations.TryGetValue(name, out var found)) Begin(found, loop, onComplete);
        else Log.Error($"Missing animation: {Data.Path} has no '{name}'");
    }

    /// <summary>Goes back to how the rig began: looping its default animation, or at rest.</summary>
    public void Reset()
    {
        if (Data?.DefaultAnimation is { } name) Play(name, loop: true);
        else Begin(null, loop: false, null);
    }

    /// <summary>Gives a bone another picture, whatever is playing.</summary>
    public void Dress(string bone, string picture)
    {
        if (Data != null) outfit[Data.IndexOf(bone)] = Resources.Picture(picture);
    }

    /// <summary>Where a bone is now, in the node's coordinates.</summary>
    public Vector2 BonePosition(string bone)
    {
        if (Data == null) return Vector2.Zero;
        PoseBones(Data);
        return poses[Data.IndexOf(bone)].Transform.Translation / PixelsPerUnit;
    }

    protected internal override void Update()
    {
        if (animation is not { } playing || finished) return;

        var before = time;
        var play = playCount;
        time += Time.Delta * TimeScale;
        var atEnd = time + Time.Tolerance >= playing.Duration;
        foreach (var (moment, name) in playing.Events)
        {
            if (moment >= before && (moment < time || atEnd)) Signalled?.Invoke(name);

            // The handler may have played something else.
            if (play != playCount) return;
        }
        if (!atEnd) return;

        finished = !loops;
        time = loops ? 0 : playing.Duration;
        var callback = then;
        then = null;
        callback?.Invoke();
    }

    protected internal override void Draw(DrawList list)
    {
        if (Data == null) return;
        PoseBones(Data);
        var toScreen = Matrix3x2.CreateScale(1 / PixelsPerUnit) * list.Transform;
        foreach (var index in Data.DrawOrder)
        {
            var (bone, pose) = (Data.Bones[index], poses[index]);
            if (pose.Alpha <= 0 || (outfit[index] ?? Data.PictureOf(pose.Picture)) is not { } picture) continue;
            list.Transform = pose.Transform * toScreen;
            var corner = -picture.Size * bone.Pivot;
            list.Add(picture, new Rect(corner, corner + picture.Size), (bone.Color * Color).Faded(pose.Alpha), bone.Additive);
        }
    }

    private void Begin(RigAnimation? next, bool loop, Action? onComplete)
    {
        animation = next;
        loops = loop;
        then = onComplete;
        time = 0;
        finished = false;
        playCount++;
    }

    private void PoseBones(RigData data)
    {
        for (var index = 0; index < poses.Length; index++)
        {
            var bone = data.Bones[index];
            var pose = RigAnimation.Pose(animation, bone, index, time);
            poses[index] = bone.Parent == Bone.NoParent ? pose : pose.Under(poses[bone.Parent]);
        }
    }
}
