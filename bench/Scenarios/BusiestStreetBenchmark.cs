using System.Diagnostics;
using System.Numerics;
using Bench.Rendering;
using Gallery.Rendering;
using Platform.Animation;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;
using Raylib_cs;

namespace Bench.Scenarios;

/// <summary>
/// The busiest street: the test city at street level with 60 cars driving its lanes, 80 pedestrians
/// walking its sidewalks, a five-star chase (8 police cars, 2 army trucks and an APC closing on the
/// player's spot) and 20 armed hostiles firing at it. Headless: the simulation per frame (everything
/// but GL). With a display: the frame at 1280×720 beside bare raylib drawing the same geometry.
/// The actors are platform stand-ins (bodies driven along lanes, movers walking, rays for shots), not
/// the game's own traffic, police and hostile logic.
/// </summary>
public sealed class BusiestStreetBenchmark : IBenchmark
{
    public string Name => "scenario.busiest-street";

    const float Pitch = 60f + Street.Tile, Origin = -CityGallery.Size / 2;
    static readonly float StreetX = Origin + 2 * Pitch;
    static readonly Vector3 PlayerSpot = new(StreetX, 0, Origin + 2 * Pitch + 40);

    public void Run()
    {
        var headless = Headless();
        Console.WriteLine($"simulation per frame, headless (this thread's CPU time): {headless.Sim} (goal <= 2 ms); with draw lists {headless.WithLists}");
        Console.WriteLine($"  longest simulated frame over {headless.Frames} frames after warm-up: {headless.Longest:F1} ms (wall)");
        var host = WindowHost.Open(new HostOptions { LogToFile = false, LogToStandardError = false, Width = 1280, Height = 720 }, out var failure);
        if (host == null) { Console.WriteLine($"drawing skipped: {failure}"); return; }
        try
        {
            host.Start(Register());
            var layer = host.GetLayer<RenderLayer>()!;
            Screen.SetSize(1280, 720);
            void Ours()
            {
                host.Runtime.RunFrame(1f / 60f);
                Raylib.BeginDrawing();
                layer.Draw();
                Raylib.EndDrawing();
            }
            Measure.WarmUp(Ours);
            if (Environment.GetEnvironmentVariable("NIMBAR_BENCH_SHOT") is { Length: > 0 } shot)
            {
                // A picture of what is measured, to check the scene by eye.
                host.Runtime.RunFrame(1f / 60f);
                Raylib.BeginDrawing();
                layer.Draw();
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, shot);
                Raylib.UnloadImage(image);
                Raylib.EndDrawing();
            }
            var pass = layer.LastFrame.Single();
            using var bare = new BareScene(pass);
            var cmp = Measure.Compare(Ours, bare.Draw, rounds: 15, perRound: 12);
            Console.WriteLine($"drawing at 1280x720: {pass.Triangles} triangles in {pass.Commands.Count} draw commands ({pass.Commands.Count(c => c.Kind == DrawKind.Instanced)} instanced)");
            Console.WriteLine($"  full frame {cmp.Line(reference: "bare raylib")} (limit 1.25, goal >= 60 fps); {1000 / cmp.Ours.Median:F0} fps ours, {1000 / cmp.Reference.Median:F0} fps bare");
        }
        finally { host.Dispose(); }
    }

    static (Spread Sim, Spread WithLists, double Longest, int Frames) Headless()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        host.Start(Register());
        var layer = host.GetLayer<RenderLayer>()!;
        layer.Builder.InstanceMovingParts = true; // as the window draws
        Measure.WarmUp(host.RunFrame);
        var sim = Measure.CpuRounds(host.RunFrame, rounds: 15, perRound: 30, warm: false);
        var lists = Measure.CpuRounds(() => { host.RunFrame(); layer.Draw(); }, rounds: 9, perRound: 20, warm: true);
        double longest = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < 1200; i++) { sw.Restart(); host.RunFrame(); longest = Math.Max(longest, sw.Elapsed.TotalMilliseconds); }
        return (sim, lists, longest, 1200);
    }

    static string Register()
    {
        SceneRegistry.Register("bench-busiest-street", -1, Build);
        return "bench-busiest-street";
    }

    static void Build(Scene scene)
    {
        CityGallery.BuildCity(topView: false);
        var ground = new SceneObject("street ground") { Layer = 1 };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(CityGallery.Size + 100, 1, CityGallery.Size + 100);
        var cam = scene.Roots.First(o => o.Name == "Camera"); // not awake yet: not found by name
        cam.Transform.Position = new Vector3(StreetX + 2.5f, 1.7f, Origin + 2 * Pitch + Street.Tile / 2 + 8);

        // Traffic: every lane of the street ahead and of the three streets crossing it, 12 m apart.
        string[] kinds = { "Sedan", "Subaru", "Fiat", "Chevrolet", "Taxi", "Ferrari" };
        int cars = 0;
        for (int lane = 0; lane < 2; lane++)
            for (int k = 0; k < 12; k++, cars++)
                Car(kinds[cars % kinds.Length], new Vector3(StreetX + (lane == 0 ? 2.2f : -2.2f), 0.6f, Origin + 2 * Pitch + 14 + k * 12), lane == 0 ? Vector3.UnitZ : -Vector3.UnitZ, 9f);
        for (int street = 3; street <= 5; street++)
            for (int lane = 0; lane < 2; lane++)
                for (int k = 0; k < 6; k++, cars++)
                    Car(kinds[cars % kinds.Length], new Vector3(StreetX - 60 + k * 20 + lane * 6, 0.6f, Origin + street * Pitch + (lane == 0 ? 2.2f : -2.2f)), lane == 0 ? Vector3.UnitX : -Vector3.UnitX, 8f);
        // The chase closing on the player's spot.
        for (int i = 0; i < 8; i++) Chaser("Police", new Vector3(StreetX + (i % 2 == 0 ? 2.2f : -2.2f), 0.6f, PlayerSpot.Z + 60 + i * 10));
        Chaser("ArmyTruck", new Vector3(StreetX - 40, 0.8f, PlayerSpot.Z + 20));
        Chaser("ArmyTruck", new Vector3(StreetX + 40, 0.8f, PlayerSpot.Z + 30));
        Chaser("APC", new Vector3(StreetX - 30, 0.8f, PlayerSpot.Z - 25));

        // Pedestrians on both sidewalks of the street ahead, and hostiles in a fight around the player's spot.
        var walk = Controller();
        for (int i = 0; i < 80; i++)
            Walker(People.Pedestrian(i), new Vector3(StreetX + (i % 2 == 0 ? 7.5f : -7.5f), 0.05f, Origin + 2 * Pitch + 10 + i * 2.2f), walk, shooter: false);
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.Tau / 20;
            Walker(i % 3 == 0 ? People.Soldier : People.Mafia, PlayerSpot + new Vector3(MathF.Cos(a) * 14, 0.05f, MathF.Sin(a) * 14), walk, shooter: true);
        }
    }

    static void Car(string kind, Vector3 at, Vector3 dir, float speed)
    {
        var car = Cars.Build(kind);
        car.Transform.Position = at;
        car.Transform.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, dir, Vector3.UnitY));
        car.SetLayerRecursively(CityGallery.TrafficLayer);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 1.2f, 4.4f);
        var rb = car.AddComponent<Platform.Physics.RigidBody>();
        rb.Mass = 1300;
        rb.Constraints = Freeze.Rotation;
        var d = car.AddComponent<LaneDriver>();
        d.Direction = dir; d.Speed = speed; d.Start = at;
    }

    static void Chaser(string kind, Vector3 at)
    {
        var car = Cars.Build(kind);
        car.Transform.Position = at;
        car.SetLayerRecursively(CityGallery.TrafficLayer);
        car.AddComponent<BoxCollider>().Size = new Vector3(2.2f, 1.6f, 5f);
        var rb = car.AddComponent<Platform.Physics.RigidBody>();
        rb.Mass = 2500;
        rb.Constraints = Freeze.Rotation;
        car.AddComponent<Pursuer>();
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController("busiest street").AddFloat("ForwardSpeed");
        var l = c.AddLayer("Base Layer");
        l.SetDefault(l.AddState("Locomotion", PeopleClips.Locomotion));
        return c;
    }

    static void Walker(PersonStyle style, Vector3 at, AnimatorController controller, bool shooter)
    {
        var p = People.Build(style);
        p.Transform.Position = at;
        p.SetLayerRecursively(CityGallery.TrafficLayer);
        p.AddComponent<CharacterPose>();
        var a = p.AddComponent<Animator>();
        a.Controller = controller;
        a.SetFloat("ForwardSpeed", 1.4f);
        var m = p.AddComponent<CharacterMover>();
        m.Radius = 0.35f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0);
        var w = p.AddComponent<SidewalkWalker>();
        w.Shooter = shooter; w.Start = at;
    }

    /// <summary>Drives its car along its lane at a steady speed; back to the lane's start after 150 m.</summary>
    sealed class LaneDriver : Behaviour
    {
        public Vector3 Direction, Start;
        public float Speed;
        Platform.Physics.RigidBody? body;

        protected internal override void OnStart() => body = GetComponent<Platform.Physics.RigidBody>();

        protected internal override void OnPhysicsStep()
        {
            if (body == null) return;
            if (Vector3.Dot(Transform.Position - Start, Direction) > 150) { Transform.Position = Start; return; }
            body.Velocity = Direction * Speed + new Vector3(0, body.Velocity.Y, 0);
        }
    }

    /// <summary>Heads for the player's spot and circles it at 12 m, as a chase that has caught up.</summary>
    sealed class Pursuer : Behaviour
    {
        Platform.Physics.RigidBody? body;
        protected internal override void OnStart() => body = GetComponent<Platform.Physics.RigidBody>();

        protected internal override void OnPhysicsStep()
        {
            if (body == null) return;
            var to = PlayerSpot - Transform.Position; to.Y = 0;
            float d = to.Length();
            var dir = d > 1e-3f ? to / d : Vector3.UnitX;
            var tangent = new Vector3(-dir.Z, 0, dir.X);
            var v = d > 12 ? dir * 11 : tangent * 6;
            body.Velocity = v + new Vector3(0, body.Velocity.Y, 0);
        }
    }

    /// <summary>Walks to and fro along its sidewalk with the character mover; a shooter also fires a ray at the player's spot twice a second.</summary>
    sealed class SidewalkWalker : Behaviour
    {
        public bool Shooter;
        public Vector3 Start;
        CharacterMover? mover;
        float turn, shot;

        protected internal override void OnStart() { mover = GetComponent<CharacterMover>(); shot = (Start.X + Start.Z) % 0.5f; }

        protected internal override void OnFrame()
        {
            float dt = GameClock.DeltaTime;
            turn += dt;
            var dir = (int)(turn / 20) % 2 == 0 ? Vector3.UnitZ : -Vector3.UnitZ;
            if (Shooter) dir = Vector3.Normalize(new Vector3(MathF.Sin(turn * 0.3f), 0, MathF.Cos(turn * 0.3f)));
            Transform.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, dir, Vector3.UnitY));
            mover?.Move(dir * 1.4f * dt + new Vector3(0, -0.1f, 0));
            if (!Shooter || (shot -= dt) > 0) return;
            shot = 0.5f;
            var from = Transform.Position + new Vector3(0, 1.5f, 0);
            var to = PlayerSpot + new Vector3(0, 1f, 0) - from;
            Platform.Physics.Physics.Raycast(from, Vector3.Normalize(to), to.Length(), ~0, QueryTriggers.Ignore, out _);
        }
    }
}
