using System.Text.RegularExpressions;
using Flagstrife.Desktop.Drawing;

namespace Flagstrife.Playtests.Desktop;

public sealed class DrawCostsTests
{
    [Fact]
    public void CountsEachPassApartAsAMeanAFrameAndStartsAgainAfterEachStep()
    {
        try
        {
            DrawCosts.IsOn = false;
            DrawCosts.Enter(DrawPass.Sky);
            DrawCosts.CountDraw(7);
            DrawCosts.EndFrame();
            Assert.Null(DrawCosts.TakeStep());

            DrawCosts.IsOn = true;
            for (var frame = 0; frame < 2; frame++)
            {
                DrawCosts.Enter(DrawPass.Opaque);
                DrawCosts.CountDraw(100);
                DrawCosts.CountDraw(50);
                DrawCosts.Enter(DrawPass.Terrain);
                DrawCosts.CountChange();
                DrawCosts.CountDraw(frame * 20);
                DrawCosts.Leave();
                // Outside any pass nothing counts.
                DrawCosts.CountDraw(1000);
                DrawCosts.EndFrame();
            }

            var step = DrawCosts.TakeStep();
            Assert.NotNull(step);
            Assert.Matches(new Regex(@" Opaque [\d.]+ [\d.]+ 2 150 0;"), step);
            Assert.Matches(new Regex(@" Terrain [\d.]+ [\d.]+ 1 10 1;"), step);
            Assert.DoesNotContain("Sky", step);
            Assert.Null(DrawCosts.TakeStep());
        }
        finally
        {
            DrawCosts.IsOn = false;
        }
    }
}
