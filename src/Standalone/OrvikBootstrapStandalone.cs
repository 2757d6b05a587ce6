namespace Velmora.Standalone;

/// <summary>
/// Starts the rules with no engine and no window, plays one frame and saves. Run it from its output folder: that it
/// works shows that the records load and that the game needs nothing above it.
/// </summary>
public class OrvikBootstrapStandalone : OrvikBootstrap
{
    private static readonly string[] Extensions = [".json", ResourceApi.FileExtension];

    public static int Main()
    {
        var game = new OrvikBootstrapStandalone();
        game.InstallResources();
        game.Init();

        game.SystemTime.Update();
        game.GameTime.Update();
        game.serializer.SaveDirty();
        if (!game.serializer.FlushSaved())
        {
            Console.Error.WriteLine("The save could not be written.");
            return 1;
        }
        Console.WriteLine($"{game.player.PlayerId} {game.player.Metrics.Resources}");
        return 0;
    }

    public void InstallResources()
    {
        var resources = Context.Get<ResourceApi>();
        resources.StreamFactory = GetResourceStreamFactory();
        Context.Get<InfoApi>().loaders.Add(resources.LoadObject);
    }

    public override Func<string, Stream?> GetResourceStreamFactory()
    {
        var folder = new LocalFileSystem(Path.Combine("..", "..", "..", "Assets/Project/Resources"));
        return path =>
            Extensions.Select(extension => folder.Read(path + extension)).FirstOrDefault(file => file != null);
    }

    protected override void InitPlayerConfig(PlayerConfig config)
    {
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        config.Version = "?";
        config.FileSystem = new LocalFileSystem(Path.Combine(profile, "AppData/LocalLow/Hollin/Velmora"));
    }
}
