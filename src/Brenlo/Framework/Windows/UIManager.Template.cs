/*
 * Builds the node tree that Init creates when the scene holds no UIManager node: a canvas with
 * five layers, and the animation and stack managers that Init then requires from the root.
 */
namespace Brenlo.Framework;

public static partial class UIManager
{
    [Template("UI/UIManager")]
    private static Node Template(UILayerManager layers)
    {
        var data = new UICameraData { m_key = "Default", m_camera = Camera.Node };
        // The list holds a reference, so the parents assigned through the out arguments below
        // reach this same entry.
        layers.UICameraList.Add(data);
        return Group(
                Canvas(Order.GameUI,
                    Layer("GameUI", Order.GameUI).As(out data.m_GameUILayerParent),
                    Layer("Fixed", Order.Fixed).As(out data.m_FixedLayerParent),
                    Layer("Normal", Order.Normal).As(out data.m_NormalLayerParent),
                    Layer("TopBar", Order.TopBar).As(out data.m_TopbarLayerParent),
                    Layer("PopUp", Order.PopUp).As(out data.m_PopUpLayerParent)).As(out data.m_root))
            .With(new UIAnimManager())
            .With(new UIStackManager());

        static Node Layer(string name, int order) => new Node(name).Stretched().Sorted(order);
    }
}
