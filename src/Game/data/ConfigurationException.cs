namespace MergeLegion.Game.Data;

/// <summary>
/// A balance document that cannot be used. The message names the document (and the element for
/// list documents) and what is wrong; start-up shows it instead of failing later in play.
/// </summary>
public sealed class ConfigurationException : Exception
{
    public ConfigurationException(string document, string problem) : base($"{document}: {problem}")
    {
        Document = document;
        Problem = problem;
    }

    public string Document { get; }
    public string Problem { get; }
}
