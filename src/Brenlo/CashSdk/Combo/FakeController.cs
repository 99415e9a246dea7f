namespace ZolvoCombo.Scripts;

public enum FakeType { None, RedPack, Chest }

/// <summary>Hides its object while the cash features are off. A typed object also needs the map to show its type.</summary>
public sealed class FakeController(FakeType type = FakeType.None) : Component
{
    private const FakeType mapShow = FakeType.None;

    public static bool GetFakeStatus() => ZolvoAppEnvironment.isFake;

    protected override void OnStarted() => Node.Active = !GetFakeStatus() && (type == FakeType.None || type == mapShow);
}
