/*
 * Holds the sets of layer parents and moves windows between them. UIManager calls SetLayer when it
 * makes a window and again at each opening; the set is picked by camera key and the parent within
 * it by the window's type.
 */
namespace Brenlo.Framework;

/// <summary>One set of window layers.</summary>
public sealed class UICameraData
{
    public string m_key = "";
    public Node? m_root, m_camera;
    public Node? m_GameUILayerParent, m_FixedLayerParent, m_NormalLayerParent, m_TopbarLayerParent, m_PopUpLayerParent;
}

/// <summary>Puts windows on their layers.</summary>
public sealed class UILayerManager : Component
{
    public List<UICameraData> UICameraList { get; } = [];

    public void SetLayer(UIWindowBase ui, string? cameraKey = null)
    {
        // An explicit key wins over the window's own; an empty string counts as explicit and picks
        // the first set.
        var data = GetUICameraData(cameraKey ?? ui.cameraKey);
        ui.Node.SetParent(ui.m_UIType switch
        {
            UIType.GameUI => data.m_GameUILayerParent,
            UIType.Fixed => data.m_FixedLayerParent,
            UIType.Normal => data.m_NormalLayerParent,
            UIType.TopBar => data.m_TopbarLayerParent,
            _ => data.m_PopUpLayerParent,
        });
        // Scale and size are reset after the move to the new parent, and then all but GameUI
        // windows are stretched.
        ui.Node.Scaled(1).Sized(0);
        if (ui.m_UIType != UIType.GameUI) ui.Node.Stretched();
    }

    protected override void OnCreated()
    {
        // A missing part is only logged, with the key of its set, and the check goes on, so one
        // start reports all the gaps.
        foreach (var data in UICameraList)
        {
            Require(data.m_root, "Root is null!  key : ");
            Require(data.m_camera, "Camera is null!  key : ");
            Require(data.m_GameUILayerParent, "GameUILayerParent is null! key : ");
            Require(data.m_FixedLayerParent, "FixedLayerParent is null! key : ");
            Require(data.m_NormalLayerParent, "NormalLayerParent is null! key : ");
            Require(data.m_TopbarLayerParent, "TopbarLayerParent is null! key : ");
            Require(data.m_PopUpLayerParent, "popUpLayerParent is null! key : ");

            void Require(Node? part, string complaint)
            {
                if (part == null) Log.Error("UILayerManager :" + complaint + data.m_key);
            }
        }
    }

    private UICameraData GetUICameraData(string key)
    {
        if (UICameraList.Count == 0) throw new InvalidOperationException("UICameraList is null ! " + key);
        // The order of the list matters here: the first set serves windows that name no key. An
        // unknown key throws instead of falling back to it.
        if (key == "") return UICameraList[0];
        return UICameraList.Find(data => data.m_key == key) ?? throw new KeyNotFoundException("Dont Find UILayerData by " + key);
    }
}
