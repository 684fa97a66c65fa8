using System.Diagnostics;
using System.Numerics;
using Bench.Rendering;
using Game.World.Regions;
using Game.World.Regions.City;
using Platform.Animation;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;
using Raylib_cs;

namespace Bench.Scenarios;

/// <summary>
/// The busiest street: the city region ("City_most") at street level with every lane of the roads in view
/// full (at least 60 cars driving), 80 pedestrians walking the sidewalks, a five-star chase (8 police cars,
/// 2 army trucks and an APC closing on the player's spot) and 20 armed hostiles firing at it. Headless: the simulation per frame (everything
/// but GL). With a display: the frame at 1280×720 beside bare raylib drawing the same geometry.
/// The actors are platform stand-ins (bodies driven along lanes, movers walking, rays for shots), not
/// the game's own traffic, police and hostile logic; "scenario.busiest-street.game" (<see cref="BusiestStreetGameBenchmark"/>)
/// measures those, and this one stays beside it for comparison.
/// </summary>
public sealed class BusiestStreetBenchmark : IBenchmark
{
    public string Name => "scenario.busiest-street";

    static Vector3 PlayerSpot;
    const float LaneGap = 11f, ViewRadius = 170f;

    public void Run()
    {
        var headless = Headless();
        Console.WriteLine($"{Cars} cars driving, 80 pedestrians, 11 chasing vehicles, 20 hostiles firing");
        Console.WriteLine($"simulation per frame, headless (this thread's CPU time): {headless.Sim} (goal <= 2 ms); with draw lists {headless.WithLists}");
        Console.WriteLine($"  longest simulated frame over {headless.Frames} frames after warm-up: {headless.Longest:F1} ms (wall)");
        Console.WriteLine($"  where a simulated frame goes: {headless.Phases}");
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
            string? shotPath = Environment.GetEnvironmentVariable("NIMBAR_BENCH_SHOT") is { Length: > 0 } s ? s : null;
            if (shotPath is { } shot)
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
            if (shotPath is { } path) bare.SavePictureBeside(path);
            var cmp = Measure.Compare(Ours, bare.Draw, rounds: 15, perRound: 12);
            Console.WriteLine($"drawing at 1280x720: {pass.Triangles} triangles in {pass.Commands.Count} draw commands ({pass.Commands.Count(c => c.Kind == DrawKind.Instanced)} instanced)");
            Console.WriteLine($"  full frame {cmp.Line(reference: "bare raylib")} (limit 1.25, goal >= 60 fps); {1000 / cmp.Ours.Median:F0} fps ours, {1000 / cmp.Reference.Median:F0} fps bare");
            Console.WriteLine($"  where our frame goes: {FrameSplit.Of(host, layer)}");
        }
        finally { host.Dispose(); }
    }

    static (Spread Sim, Spread WithLists, double Longest, int Frames, string Phases) Headless()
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
        var phases = new FramePhases();
        phases.Attach(host.Runtime);
        for (int i = 0; i < 600; i++) phases.Frame(host.Runtime);
        return (sim, lists, longest, 1200, phases.Report());
    }

    /// <summary>The layer the city's traffic and people are drawn on (culled at its distance).</summary>
    const int TrafficLayer = 18;

    static string Register()
    {
        SceneRegistry.Register("bench-busiest-street", -1, Build);
        return "bench-busiest-street";
    }

    static void Build(Scene scene)
    {
        var city = RegionRegistry.City;
        city.Build(Region.DefaultSeed);
        var roads = city.Roads.Roads;
        // The street: the road with the most lanes, the camera on its kerb a third of the way along, looking down it.
        var main = roads.OrderByDescending(r => r.LaneCount).ThenByDescending(r => r.Length).First();
        int at = main.CentreLine.Count / 3;
        var dir = main.DirectionAt(at);
        var side = Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitY));
        var eye = main.CentreLine[at] + side * (main.Width / 2 + 1.5f) + new Vector3(0, 1.7f, 0);
        PlayerSpot = main.CentreLine[Math.Min(main.CentreLine.Count - 1, at + 3)] with { Y = CityPlan.Ground };
        var cam = scene.Roots.FirstOrDefault(o => o.Name == "Camera") ?? new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        var c = cam.GetComponent<Camera>() ?? cam.AddComponent<Camera>();
        c.FarClip = 500f;
        cam.Transform.Position = eye;
        cam.Transform.LookAt(eye + dir * 50 + new Vector3(0, -1.5f, 0));

        // Traffic: every lane of every road near the view, a car each LaneGap metres, while the count lasts.
        string[] kinds = { "Sedan", "Subaru", "Fiat", "Chevrolet", "Taxi", "Ferrari" };
        int cars = 0;
        foreach (var road in roads.OrderBy(r => r.CentreLine.Min(p => Vector3.Distance(p, eye))))
            foreach (bool forward in new[] { true, false })
                for (int lane = 0; lane < (forward ? road.Forward.Lanes : road.Backward.Lanes); lane++)
                {
                    var path = road.Lane(forward, lane).Select(p => p with { Y = CityPlan.Ground + 0.8f }).ToArray();
                    for (float d = 5; d < LengthOf(path) - 5 && cars < 72; d += LaneGap)
                    {
                        var (p, heading) = Along(path, d);
                        if (Vector3.Distance(p, eye) > ViewRadius) continue;
                        Car(kinds[cars++ % kinds.Length], path, d, p, heading);
                    }
                }
        Cars = cars;
        // The chase closing on the player's spot.
        for (int i = 0; i < 8; i++) Chaser("Police", PlayerSpot + dir * (40 + i * 9) + side * (i % 2 == 0 ? 2.5f : -2.5f) + new Vector3(0, 0.8f, 0));
        Chaser("ArmyTruck", PlayerSpot + dir * 25 + side * 6 + new Vector3(0, 1f, 0));
        Chaser("ArmyTruck", PlayerSpot - dir * 25 - side * 6 + new Vector3(0, 1f, 0));
        Chaser("APC", PlayerSpot - dir * 35 + new Vector3(0, 1f, 0));

        // Pedestrians on the kerbs of the street ahead, and hostiles in a fight round the player's spot.
        var walk = Controller();
        for (int i = 0; i < 80; i++)
        {
            var kerb = main.CentreLine[at] + side * ((i % 2 == 0 ? 1 : -1) * (main.Width / 2 + 2f)) + dir * (4 + i * 1.6f);
            Walker(People.Pedestrian(i), kerb with { Y = CityPlan.Ground + 0.2f }, dir, walk, shooter: false);
        }
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.Tau / 20;
            Walker(i % 3 == 0 ? People.Soldier : People.Mafia, PlayerSpot + new Vector3(MathF.Cos(a) * 14, 0.2f, MathF.Sin(a) * 14), dir, walk, shooter: true);
        }
    }

    public static int Cars;

    static float LengthOf(Vector3[] path)
    {
        float l = 0;
        for (int i = 1; i < path.Length; i++) l += Vector3.Distance(path[i - 1], path[i]);
        return l;
    }

    /// <summary>The point <paramref name="distance"/> metres along a polyline and the heading there.</summary>
    static (Vector3 Point, Vector3 Heading) Along(Vector3[] path, float distance)
    {
        for (int i = 1; i < path.Length; i++)
        {
            float seg = Vector3.Distance(path[i - 1], path[i]);
            if (distance <= seg || i == path.Length - 1)
            {
                var h = seg > 1e-4f ? (path[i] - path[i - 1]) / seg : Vector3.UnitZ;
                return (path[i - 1] + h * MathF.Min(distance, seg), h);
            }
            distance -= seg;
        }
        return (path[0], Vector3.UnitZ);
    }

    static void Car(string kind, Vector3[] path, float start, Vector3 at, Vector3 heading)
    {
        var car = Platform.Rendering.Models.Cars.Build(kind);
        car.Transform.Position = at;
        car.Transform.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, heading, Vector3.UnitY));
        car.SetLayerRecursively(TrafficLayer);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 1.2f, 4.4f);
        var rb = car.AddComponent<Platform.Physics.RigidBody>();
        rb.Mass = 1300;
        rb.Constraints = Freeze.Rotation;
        var d = car.AddComponent<LaneDriver>();
        d.Path = path; d.Distance = start;
    }

    static void Chaser(string kind, Vector3 at)
    {
        var car = Platform.Rendering.Models.Cars.Build(kind);
        car.Transform.Position = at;
        car.SetLayerRecursively(TrafficLayer);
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

    static void Walker(PersonStyle style, Vector3 at, Vector3 along, AnimatorController controller, bool shooter)
    {
        var p = People.Build(style);
        p.Transform.Position = at;
        p.SetLayerRecursively(TrafficLayer);
        p.AddComponent<CharacterPose>();
        var a = p.AddComponent<Animator>();
        a.Controller = controller;
        a.SetFloat("ForwardSpeed", 1.4f);
        var m = p.AddComponent<CharacterMover>();
        m.Radius = 0.35f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0);
        var w = p.AddComponent<SidewalkWalker>();
        w.Shooter = shooter; w.Start = at; w.Along = along;
    }

    /// <summary>Drives its car along its lane at a steady 9 m/s, steering for a point 6 m ahead; back to the lane's start at its end.</summary>
    sealed class LaneDriver : Behaviour
    {
        public Vector3[] Path = Array.Empty<Vector3>();
        public float Distance;
        Platform.Physics.RigidBody? body;

        protected internal override void OnStart() => body = GetComponent<Platform.Physics.RigidBody>();

        protected internal override void OnPhysicsStep()
        {
            if (body == null || Path.Length < 2) return;
            Distance += 9f * GameClock.FixedDeltaTime;
            if (Distance > LengthOf(Path) - 6) { Distance = 5; Transform.Position = Along(Path, Distance).Point; return; }
            var (target, heading) = Along(Path, Distance + 6);
            var to = target - Transform.Position; to.Y = 0;
            var v = to.LengthSquared() > 1e-4f ? Vector3.Normalize(to) * 9f : heading * 9f;
            body.Velocity = v + new Vector3(0, body.Velocity.Y, 0);
            Transform.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, heading, Vector3.UnitY));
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
        public Vector3 Start, Along = Vector3.UnitZ;
        CharacterMover? mover;
        float turn, shot;

        protected internal override void OnStart() { mover = GetComponent<CharacterMover>(); shot = (Start.X + Start.Z) % 0.5f; }

        protected internal override void OnFrame()
        {
            float dt = GameClock.DeltaTime;
            turn += dt;
            var dir = (int)(turn / 20) % 2 == 0 ? Along : -Along;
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
