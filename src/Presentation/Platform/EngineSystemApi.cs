namespace Velmora.Presentation;

/// <summary>The device's network state, language and platform.</summary>
public class EngineSystemApi : SystemApi
{
    public static string PlatformName =>
        EngineHelper.IsAndroid ? "Android"
        : EngineHelper.IsIos ? "iOS"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    /// <summary>The game runs without culture data, so a language that is not listed goes by its code.</summary>
    public static string LanguageName =>
        Device.Current.Language switch
        {
            "de" => "German",
            "en" => "English",
            "es" => "Spanish",
            "fr" => "French",
            "it" => "Italian",
            "ja" => "Japanese",
            "ko" => "Korean",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "zh" => "Chinese",
            var code => code,
        };

    public override bool IsNetworkConnected() => EngineHelper.HasInternetConnection();

    public override string GetLanguage() => LanguageName;

    public override string GetPlatform() => PlatformName;
}
