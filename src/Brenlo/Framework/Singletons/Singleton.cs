namespace Brenlo.Framework;

/// <summary>A plain class with one instance, made on first use and kept for the life of the game.</summary>
public abstract class Singleton<T> where T : class, new()
{
    protected Singleton()
    {
        if (PerType.Find<T>(typeof(Singleton<T>)) is not null)
            throw new SingletonException($"This {typeof(T).FullName} Singleton Instance is not null !!!");
        Init();
    }

    public static T Instance => PerType.Get(typeof(Singleton<T>), Create);

    /// <summary>Sets the object up. It runs before <see cref="Instance"/> is stored, so a failure stores nothing.</summary>
    public virtual void Init()
    {
    }

    private static T Create()
    {
        try
        {
            return new T();
        }
        catch (System.Reflection.TargetInvocationException wrapped) when (wrapped.InnerException is { } cause)
        {
            // "new T()" goes through reflection, which would hide the real error from the caller.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(cause);
            throw;
        }
    }
}

/// <summary>A second instance of a <see cref="Singleton{T}"/> was constructed.</summary>
public sealed class SingletonException(string message) : Exception(message);
