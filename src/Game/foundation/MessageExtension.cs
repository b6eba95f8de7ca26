namespace MergeLegion.Game.Foundation;

/// <summary>Static front of the message popup; every call does nothing without one.</summary>
public static class MessageExtension
{
    public static void DisplayMessage(string message) => UIMessage.Instance?.DisplayMessage(message);

    public static bool IsEnabledInformationCorps() => UIMessage.Instance == null || UIMessage.Instance.is_enabled_information;
}
