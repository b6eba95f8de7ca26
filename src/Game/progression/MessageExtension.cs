using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression;

/// <summary>Static front of the message popup; every call does nothing without one.</summary>
public static class MessageExtension
{
    public static void DisplayMessage(string message) => UIMessage.Instance?.DisplayMessage(message);

    public static void MessageFullInventory(TabCorpsInventoryId id)
    {
        if (UIMessage.Instance == null) return;
        UIMessage.Instance.DisplayMessage(CorpsKinds.Of(id)?.FullMessage ?? "");
    }

    public static bool IsEnabledInformationCorps() => UIMessage.Instance == null || UIMessage.Instance.is_enabled_information;
}
