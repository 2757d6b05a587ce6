using OpenQA.Selenium;
using OpenQA.Selenium.Chrome;

namespace Velmora.Playthrough;

/// <summary>
/// The machine's own Chromium, headless, through its own driver. Nothing is fetched: both are found on the PATH, or
/// where VELMORA_CHROMIUM and VELMORA_CHROMEDRIVER say.
/// </summary>
internal sealed class Chromium : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder profile;
    private readonly ChromeDriverService service;

    /// <param name="hostRules">Names that the browser resolves to addresses of our choosing, and never looks up.</param>
    public Chromium(string hostRules)
    {
        var (browser, driver) = (Find("VELMORA_CHROMIUM", "chromium"), Find("VELMORA_CHROMEDRIVER", "chromedriver"));
        if (browser is null || driver is null)
            throw new InvalidOperationException(Missing);
        profile = new();

        var options = new ChromeOptions { BinaryLocation = browser };
        // The network is closed to the browser's own services; without these it keeps knocking on them.
        options.AddArguments(
            "--headless",
            "--disable-gpu",
            "--disable-quic",
            "--no-first-run",
            "--disable-background-networking",
            "--disable-component-update",
            "--disable-sync",
            $"--user-data-dir={profile.Path}",
            $"--host-resolver-rules={hostRules}"
        );
        // Its sandbox will not start as root, and nothing less than root needs it turned off.
        if (Environment.IsPrivilegedProcess)
            options.AddArgument("--no-sandbox");
        options.AddUserProfilePreference("download.default_directory", Downloads);
        options.AddUserProfilePreference("download.prompt_for_download", false);

        service = ChromeDriverService.CreateDefaultService(Path.GetDirectoryName(driver)!, Path.GetFileName(driver));
        service.SuppressInitialDiagnosticInformation = true;
        service.HideCommandPromptWindow = true;
        try
        {
            Driver = new ChromeDriver(service, options, Patience);
            Driver.Manage().Timeouts().PageLoad = Patience;
        }
        catch
        {
            service.Dispose();
            profile.Dispose();
            throw;
        }
    }

    /// <summary>Why the browser test cannot run here, when it cannot.</summary>
    public static string Missing =>
        "Chromium and its driver were not found: on Debian, ./test.sh installs the packages chromium and chromium-driver";

    /// <summary>
    /// Set only where the browser is missing and there is no package manager to have put it there. Where there is one,
    /// a missing browser is a failure.
    /// </summary>
    public static string? NotHere =>
        (Find("VELMORA_CHROMIUM", "chromium") is null || Find("VELMORA_CHROMEDRIVER", "chromedriver") is null)
        && OnPath("dpkg-query") is null
            ? $"{Missing}. Set VELMORA_CHROMIUM and VELMORA_CHROMEDRIVER to run it."
            : null;

    public ChromeDriver Driver { get; }

    public string Downloads => Directory.CreateDirectory(Path.Combine(profile.Path, "downloads")).FullName;

    public void Dispose()
    {
        try
        {
            Driver.Quit();
        }
        finally
        {
            service.Dispose();
            profile.Dispose();
        }
    }

    private static string? Find(string setting, string program) =>
        Environment.GetEnvironmentVariable(setting) is { Length: > 0 } given ? given : OnPath(program);

    private static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}

/// <summary>A test that drives the browser, skipped only where it could not have been installed.</summary>
internal sealed class BrowserFactAttribute : FactAttribute
{
    public BrowserFactAttribute() => Skip = Chromium.NotHere;
}
