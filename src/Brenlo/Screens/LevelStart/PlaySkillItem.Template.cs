/*
 * Builds one booster slot, filling the fields of a new PlaySkillItem on the way, and returns the
 * card that carries it.
 */
namespace Brenlo.Screens;

public sealed partial class PlaySkillItem
{
    internal static Node Slot(int index)
    {
        // The index serves only the caption and the button's name, such as "Booster0";
        // InitSkillItem sets the slot's own _index later.
        var slot = new PlaySkillItem();
        return Card(200, 200,
                Badge(out slot.SkillNumText, 72).As(out slot.SkillNumBG).At(80, -64),
                Pic("Kit/card_gold", 200).With(Pic("Kit/round_cream", 76).With(Pic("Icon/check", 54).At(0, 4)).At(80, -66))
                    .As(out slot.Select),
                Group(Pic(null, 128).As(out slot.SkillIcon)).Scaled(1.08f).At(-4, 14),
                Label(Phrases.Get($"windows/booster_{index}"), TextStyle.Note.Sized(34), 236).At(0, -132),
                Pic("Icon/hand", 130).Rotated(115).At(104, 34).Bobbing(14, 0.8f).As(out slot.shouzhi))
            .AsButton($"Booster{index}").With(slot);
    }
}
