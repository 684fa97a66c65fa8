using Raylib_cs;

namespace Smoke.Tests;

/// <summary>The garage panel in the real window: its picture of the 3D bay shows the stored car.</summary>
public class GarageViewSmokeTests
{
    [Fact]
    public void The_garage_panel_films_the_shown_car_in_its_bay()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-smoke-" + Guid.NewGuid().ToString("N"));
        try
        {
            // the developer scene gives the lock-up garage a Sedan and a Ferrari; the Ferrari comes up first
            var shot = WindowSmokeTests.RunGameUntilItEnds(dir, "--frames", "300", "--scene", "Dev_GarageView");
            var image = Raylib.LoadImage(shot);
            try
            {
                int red = 0, floor = 0, total = 0;
                // the bay's picture, inside the panel's frame at the middle of the screen
                for (int y = 230; y < 440; y += 4)
                    for (int x = 420; x < 860; x += 4)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        total++;
                        if (c.R > 150 && c.G < 70 && c.B < 70) red++;
                        if (Math.Abs(c.R - c.G) < 16 && Math.Abs(c.G - c.B) < 16 && c.R is > 60 and < 140) floor++;
                    }
                Assert.True(red > total / 40, $"{red} of {total} samples are the Ferrari's red: the car is not in the picture");
                Assert.True(floor > total / 10, $"{floor} of {total} samples are the bay's grey floor and walls: the bay is not drawn");
            }
            finally { Raylib.UnloadImage(image); }
        }
        finally { try { Directory.Delete(dir, true); } catch { } }
    }
}
