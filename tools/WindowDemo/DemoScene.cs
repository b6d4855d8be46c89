/*
 * Assembles the whole demo scene: camera, gun parts, bench, optional load-test spheres, HUD,
 * effects and a synthesised click sound. Build is the entry point and runs once as the world loads
 * its scene. Along the way it stores the fire button, the scroll list and the cartridge case in
 * static properties, which the per-frame driver in the main program reads to animate them. Part is
 * the common route by which a mesh, a material and a pose become a scene object.
 */
using System.Numerics;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;

namespace WindowDemo;

/// <summary>A few lit parts (metal and polymer), a floor, and a HUD with every kind of widget.</summary>
internal static class DemoScene
{
    /// <summary>
    /// The materials are static so that several parts can use the same one, as the frame and grip
    /// do with Polymer.
    /// </summary>
    public static readonly Material BluedSteel = new() { Name = "blued", Color = Color.Rgb(0x2c3038), Specular = 0.9f, Shininess = 72f };
    public static readonly Material Stainless = new() { Name = "stainless", Color = Color.Rgb(0xa8abb2), Specular = 0.85f, Shininess = 28f };
    public static readonly Material Polymer = new() { Name = "polymer", Color = Color.Rgb(0x1e1f22), Specular = 0.18f, Shininess = 10f };
    public static readonly Material Brass = new() { Name = "brass", Color = Color.Rgb(0xc8a040), Specular = 0.95f, Shininess = 48f };
    public static readonly Material Bench = new() { Name = "bench", Color = Color.Rgb(0x3a3430), Specular = 0.08f, Shininess = 6f };

    /// <summary>
    /// These are null until Build has run, so a reader has to test them first. They describe the
    /// most recently built scene only.
    /// </summary>
    public static Button? Fire { get; private set; }
    public static ScrollView? List { get; private set; }
    public static SceneObject? Case { get; private set; }

    public static void Build(World world, int extraTriangles)
    {
        var cameraObj = world.CreateObject("Main Camera");
        cameraObj.Tag = "MainCamera";
        cameraObj.Transform.LocalPosition = new Vector3(0.6f, 0.1f, 10f);
        var camera = cameraObj.AddComponent<Camera>();
        camera.OrthographicSize = 2.4f;

        var gun = world.CreateObject("gun");
        // The turn is set on the parent, so slide, barrel, frame and grip move as one. Their own
        // positions are offsets in the gun's space.
        gun.Transform.LocalEulerAngles = new Vector3(5f, -10f, 0f);
        Part(gun, "slide", DemoMeshes.BeveledBox(new Vector3(3.0f, 0.56f, 0.5f), 0.06f), BluedSteel, new Vector3(0.2f, 0.62f, 0f), 0f);
        Part(gun, "barrel", DemoMeshes.CylinderX(0.13f, 0.6f, 40), Stainless, new Vector3(1.95f, 0.66f, 0f), 0f);
        Part(gun, "frame", DemoMeshes.BeveledBox(new Vector3(2.7f, 0.36f, 0.44f), 0.05f), Polymer, new Vector3(0.05f, 0.16f, 0f), 0f);
        Part(gun, "grip", DemoMeshes.BeveledBox(new Vector3(0.66f, 1.5f, 0.46f), 0.08f), Polymer, new Vector3(-0.85f, -0.55f, 0f), 18f);
        // The case gets its own root, so the gun's turn does not affect it. The per-frame driver
        // later overwrites its angle, starting from the same 35 degrees.
        Case = Part(world.CreateObject("case root"), "case", DemoMeshes.CylinderX(0.075f, 0.34f, 28), Brass, new Vector3(2.1f, -0.9f, 0.4f), 35f);
        Part(world.CreateObject("bench root"), "bench", DemoMeshes.BeveledBox(new Vector3(14f, 0.4f, 4f), 0.04f), Bench, new Vector3(0f, -1.75f, -1f), 0f);

        AddBenchSpheres(world, extraTriangles);
        // BuildHud runs first, as an argument, because the effects need its canvas for the camera
        // picture.
        DemoEffects.Build(world, BuildHud(world));

        var click = world.CreateObject("click").AddComponent<SoundSource>();
        // The rate must match the 44100 used inside Synth, or the pitch and length of the click
        // change.
        click.Clip = new SoundClip("click", Synth(), 44100);
    }

    /// <summary>
    /// The tilt is about z only, in degrees, and is applied relative to the parent. The new object
    /// is returned for callers that want to keep it, as Build does for the case.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, float tiltDegrees)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, tiltDegrees);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return obj;
    }

    /// <summary>
    /// Adds roughly the requested number of triangles as 64 spheres, to load the renderer. Zero,
    /// the command line default, or a negative number adds nothing.
    /// </summary>
    private static void AddBenchSpheres(World world, int triangles)
    {
        if (triangles <= 0)
        {
            return;
        }

        const int count = 64;
        // A k by k sphere has 2k² triangles, so k is the root of triangles / 128. Asking for
        // 100000 gives 27.95, rounded to 28, and 64 × 1568 = 100352 triangles. The floor of 3
        // keeps the shape solid, so even a request for 1 yields 1152.
        var k = Math.Max(3, (int)MathF.Round(MathF.Sqrt(triangles / (2f * count))));
        var mesh = DemoMeshes.Sphere(0.12f, k, k);
        var root = world.CreateObject("bench spheres");
        for (var i = 0; i < count; i++)
        {
            // The remainder picks one of 16 columns and the integer division one of 4 rows. Sphere
            // 17 is in column 1, row 1, at x = -3.12, y = -1.27, z = 1.3. All of them use the one
            // mesh built above.
            Part(root, "sphere", mesh, i % 2 == 0 ? Stainless : Brass, new Vector3(-3.6f + (i % 16 * 0.48f), -1.25f - (i / 16 * 0.02f), 1f + (i / 16 * 0.3f)), 0f);
        }
    }

    private static SceneObject BuildHud(World world)
    {
        var canvasObj = world.CreateObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        // Anchors from zero to one stretch the root widget over its whole area, so the boxes below
        // can anchor to its corners and edges.
        canvasObj.AddComponent<Widget>().SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f));

        var title = DemoUi.Box(canvasObj, "title", new Vector2(0, 1), new Vector2(0, 1), new Vector2(28, -22), new Vector2(700, 40));
        DemoUi.Text(title, "Slidelock • window demo", 30f, TextAlignment.TopLeft, bold: true);
        var note = DemoUi.Box(canvasObj, "note", new Vector2(0, 1), new Vector2(0, 1), new Vector2(28, -66), new Vector2(520, 80));
        var wrap = DemoUi.Text(note, "Drag the slide back to chamber a round. Muzzle to the right, key light from the upper left – 21 °C, 9×19 mm, “ready”.", 18f, TextAlignment.TopLeft);
        wrap.Wrap = true;
        wrap.Color = Color.Rgb(0xc8ccd4);

        var status = DemoUi.Box(canvasObj, "status", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-150, 18), new Vector2(700, 86));
        DemoUi.Panel(status, Color.Rgb(0x14161a, 200), 16f, Color.Rgb(0xffffff, 40));
        // Only this button is kept, because the driver presses it later.
        Fire = DemoUi.Button(status, "fire", "FIRE", new Vector2(0.5f), new Vector2(-230, 0), new Vector2(150, 58), Color.Rgb(0xc0392b));
        DemoUi.Button(status, "reload", "RELOAD", new Vector2(0.5f), new Vector2(-65, 0), new Vector2(150, 58), Color.Rgb(0x3a4150));
        // This one is made unusable so that the disabled look is on show too.
        DemoUi.Button(status, "rack", "RACK", new Vector2(0.5f), new Vector2(100, 0), new Vector2(150, 58), Color.Rgb(0x3a4150)).Usable = false;
        var counter = DemoUi.Box(status, "Text", new Vector2(0.5f), new Vector2(0.5f), new Vector2(260, 0), new Vector2(140, 58));
        DemoUi.Text(counter, "x 15", 34f, bold: true);

        var panel = DemoUi.Box(canvasObj, "menu", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-24, 30), new Vector2(330, 470));
        DemoUi.Panel(panel, Color.Rgb(0x15171c, 215), 18f, Color.Rgb(0xffffff, 36));
        var heading = DemoUi.Box(panel, "heading", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(290, 36));
        DemoUi.Text(heading, "Options", 26f, TextAlignment.Left, bold: true);
        DemoUi.Toggle(panel, "unlimited", "Unlimited ammo", new Vector2(0, -60), true);
        DemoUi.Toggle(panel, "smoke", "Smoke", new Vector2(0, -106), false);

        var sliderLabel = DemoUi.Box(panel, "slow label", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -156), new Vector2(290, 28));
        DemoUi.Text(sliderLabel, "Slow motion  1.6×", 20f, TextAlignment.Left);
        var sliderObj = DemoUi.Box(panel, "slider", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -186), new Vector2(274, 36));
        var slider = sliderObj.AddComponent<Slider>();
        // The range is set before the value, so 1.6 is assigned with 1 to 3 already in force. The
        // label above holds fixed text and has to be edited by hand if this number changes.
        slider.Min = 1f;
        slider.Max = 3f;
        slider.SetValueWithoutNotify(1.6f);

        var view = DemoUi.Box(panel, "list", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-8, 16), new Vector2(274, 218));
        // The content is 576 tall in a view of 218, so without clipping the entries would be drawn
        // over the rest of the panel.
        view.GetComponent<Widget>()!.ClipsChildren = true;
        DemoUi.Panel(view, Color.Rgb(0x0c0d10, 200), 10f);
        List = view.AddComponent<ScrollView>();
        // The 12 is the number of names in the array below and 48 the row pitch used in the loop.
        // Adding a name means raising the 12, or the scroll range falls short.
        var content = DemoUi.Box(view, "content", new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(274, 12 * 48));
        List.Content = content.GetComponent<Widget>();
        string[] guns = ["Service pistol", "Compact striker", "Assault rifle", "Submachine gun", "Pump shotgun", "Revolver", "Single-action", "Two-shell gun", "Launcher", "Bolt-action", "Carbine", "Marksman"];
        for (var i = 0; i < guns.Length; i++)
        {
            // Rows are 48 apart and buttons 42 tall, which leaves 6 between them. Entry 0 is
            // centred at -28 and entry 2 at -124.
            var entry = DemoUi.Button(content, "entry" + i, guns[i], new Vector2(0.5f, 1), new Vector2(0, -28 - (i * 48)), new Vector2(258, 42), Color.Rgb(0x2a2f38));
            // Relies on DemoUi.Button naming its label child "Text". Renaming it there would make
            // this lookup fail.
            entry.SceneObject.Find("Text")!.GetComponent<Label>()!.FontSize = 18f;
        }

        // Height 218 and bottom offset 16 repeat those of the list, so the bar lines up with it.
        var barObj = DemoUi.Box(panel, "bar", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-10, 16), new Vector2(10, 218));
        List.Scrollbar = barObj.AddComponent<Scrollbar>();
        return canvasObj;
    }

    /// <summary>
    /// Makes a tenth of a second of sound, 4410 samples: a 3800 Hz tone mixed with noise under a
    /// fast decay. The fixed seed gives the same noise on each run.
    /// </summary>
    private static short[] Synth()
    {
        var samples = new short[4410];
        var rng = new Random(7);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / 44100f;
            // The level falls as e^(-60t) and is down to about 0.25% by the last sample, so the
            // clip ends without an audible step.
            var env = MathF.Exp(-t * 60f);
            // Tone and noise add up to at most 0.6 + 0.25 = 0.85, so the peak is 17000 and fits a
            // short without clipping.
            samples[i] = (short)(((MathF.Sin(MathF.Tau * 3800f * t) * 0.6f) + (((float)rng.NextDouble() - 0.5f) * 0.5f)) * env * 20000f);
        }

        return samples;
    }
}
