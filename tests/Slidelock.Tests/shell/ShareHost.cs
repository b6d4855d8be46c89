/*
 * Sets up a headless game in a temporary folder of its own, so that sharing can be tested against
 * real files and a fixed clock. Tests click widgets by path, step the Host and then look at the
 * files, the log and the Screen notes. The notes are taken inside the read itself, since the
 * overlay is down only for a moment and is back by the time a test can look.
 */
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Widgets;

namespace Slidelock.Tests.Shell;

/// <summary>
/// A gun scene on the headless host whose "screen" notes, at each read, whether the options camera and any canvas
/// were still drawing. The data folder can be given (a file there makes saving fail).
/// </summary>
internal sealed class ShareHost : IDisposable
{
    /// <summary>
    /// The fixed local time gives pictures the name 2026-03-14-100509.jpg, which the tests spell
    /// out.
    /// </summary>
    public static readonly DateTime Now = new(2026, 3, 14, 10, 5, 9, DateTimeKind.Local);
    private readonly string folder;

    public ShareHost(int scene = 1, int width = 1280, int height = 720, string? dataPath = null)
    {
        folder = Directory.CreateTempSubdirectory("slidelock-share-").FullName;
        // A path passed in stays with its caller; Dispose deletes only the folder created above.
        DataPath = dataPath ?? Path.Combine(folder, "data");
        Screen = new NotingCapture(this);
        Host = new HeadlessHost(SlidelockGame.Scenes, new HeadlessHostOptions
        {
            PreferencesPath = Path.Combine(folder, "prefs.json"),
            PersistentDataPath = DataPath,
            StaticsAssemblies = SlidelockGame.StaticsAssemblies,
            LocalTime = Now,
            ScreenWidth = width,
            ScreenHeight = height,
            ScreenCapture = Screen,
        });
        Host.Start(scene);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataPath { get; }
    public NotingCapture Screen { get; }
    public Camera OptionsCamera => World.FindRequired("camera options").GetRequiredComponent<Camera>();

    public SceneObject Find(string path) => World.FindRequired(path);

    public void Click(string path) => Host.Tap(Find(path).GetRequiredComponent<Widget>().ScreenRect.Center);

    public void Dispose()
    {
        // The host goes first, so it is finished with the folder before the folder is deleted.
        Host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    internal sealed class NotingCapture(ShareHost owner) : IScreenCapture
    {
        private readonly List<Canvas> canvases = [];

        public int Reads { get; private set; }
        public bool CameraWasOn { get; private set; }
        public bool AnyCanvasWasOn { get; private set; }

        public ScreenPicture Read()
        {
            // Reads adds up over the host's life, while the two flags describe the latest read
            // only.
            Reads++;
            CameraWasOn = owner.OptionsCamera.Enabled;
            canvases.Clear();
            owner.World.FindComponents(canvases);
            AnyCanvasWasOn = canvases.Exists(c => c.IsActiveAndEnabled);
            return new BlankScreenCapture(owner.World.Platform.Screen).Read();
        }
    }
}
