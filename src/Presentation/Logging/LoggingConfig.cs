using log4net;
using log4net.Config;

namespace Velmora.Presentation;

/// <summary>Sets logging up from the packaged configuration, once, before the game starts.</summary>
public static class LoggingConfig
{
    private const string ResourcePath = "Configs/Default/log4net";
    private const string ClosingTag = "</log4net>";

    public static void Configure()
    {
        GlobalContext.Properties["persistentDataPath"] = Device.Current.PersistentDataFolder;
        GlobalContext.Properties["persistentPrivateDataPath"] = EngineHelper.PersistentPrivateDataPath;
        Configure(Resources.Text(ResourcePath), Resources.Text(ResourcePath + ".local"));
    }

    /// <summary><paramref name="local"/> is a developer's own addition, which goes in before the closing tag.</summary>
    public static void Configure(string? xml, string? local)
    {
        if (string.IsNullOrWhiteSpace(xml))
            return;

        if (!string.IsNullOrEmpty(local))
        {
            var end = xml.IndexOf(ClosingTag, StringComparison.Ordinal);
            LangHelper.Validate(end >= 0, "The logging configuration has no {0}", ClosingTag);
            xml = xml.Insert(end, local);
        }
        XmlConfigurator.Configure(LogManager.GetRepository(typeof(LogWrapper).Assembly), StringHelper.GetStream(xml));
    }
}
