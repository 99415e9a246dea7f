/*
 * Calls one per-frame callback on the running components whose class overrides it. Offer lists a
 * component once, marking it with this list's bit in ListedIn; Run drops those that have stopped
 * and clears the bit, so that they can be offered again.
 */
using System.Reflection;

namespace Brenlo.Engine;

/// <summary>The running components that override one per-frame callback. All others cost a frame nothing.</summary>
internal sealed class UpdateList(int bit, string callbackName, Action<Component> callback)
{
    [SharedAcrossLaunches("Which classes override the callback is the same in every world.")]
    private readonly Dictionary<Type, bool> overriders = [];
    private readonly List<Component> members = [];

    public void Clear() => members.Clear();

    public void Offer(Component component)
    {
        if ((component.ListedIn & bit) != 0 || !Overrides(component.GetType())) return;
        component.ListedIn |= bit;
        members.Add(component);
    }

    public void Run()
    {
        // Components added by a callback lie beyond count and wait for the next run. Those still
        // running move down to kept, which never passes i, so their order holds and only the gap
        // before count is cut.
        var count = members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (component.IsRunning)
            {
                members[kept++] = component;
                Log.Guard(component, callback);
            }
            else
            {
                component.ListedIn &= ~bit;
            }
        }
        members.RemoveRange(kept, count - kept);
    }

    private bool Overrides(Type type)
    {
        if (overriders.TryGetValue(type, out var overrides)) return overrides;
        var method = type.GetMethod(callbackName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        // A class that inherits an override from a class between it and Component counts too.
        return overriders[type] = method?.DeclaringType != typeof(Component);
    }
}
