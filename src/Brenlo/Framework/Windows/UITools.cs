/*
 * Looks a template up before instantiating it, so an unknown name is logged and gives null, which
 * callers must handle.
 */
namespace Brenlo.Framework;

/// <summary>Makes the items of a window from templates.</summary>
public static class UITools
{
    public static Node? CreateUiItem(string l_gameObjectName, Node? l_parent = null)
    {
        if (Templates.Exists(l_gameObjectName))
        {
            var item = Templates.Instantiate(l_gameObjectName, l_parent).Named(l_gameObjectName);
            // Without a parent, the item keeps the template's own scale.
            return l_parent == null ? item : item.Scaled(1);
        }
        Log.Error("CreateItem error dont find :" + l_gameObjectName);
        return null;
    }
}
