using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression;

/// <summary>Static front of the message popup; every call does nothing without one.</summary>
public static class MessageExtension
{
    public static void DisplayMessage(string message) => UIMessage.Instance?.DisplayMessage(message);

    public static void MessageFullInventory(TabCorpsInventoryId id)
    {
        if (UIMessage.Instance == null) return;
        UIMessage.Instance.DisplayMessage(id switch
        {
            TabCorpsInventoryId.MageArmy => AppLanguages.Text_Not_Space_MageArmy,
            TabCorpsInventoryId.HunterArmy => AppLanguages.Text_Not_Space_HunterArmy,
            TabCorpsInventoryId.PaladinArmy => AppLanguages.Text_Not_Space_PaladinArmy,
            TabCorpsInventoryId.PriestArmy => AppLanguages.Text_Not_Space_PriestArmy,
            _ => "",
        });
    }

    public static bool IsEnabledInformationCorps() => UIMessage.Instance == null || UIMessage.Instance.is_enabled_information;
}
