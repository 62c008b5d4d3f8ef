namespace Tarv.Client.Tests.CityScene;

public sealed class CityDrawingTests : CitySceneTest
{
    // The largest city draws some 147,000 once its army stands in the open, and up to 160,000 in the frame in which
    // the army appears; the real window measured 26 to 28 frames a second on this city in software. Whether they are
    // already out or still walking there depends on how long the load took, so the budget leaves a tenth to spare.
    private const int TriangleBudget = 176_000;

    [IsolatedFact]
    public void A_full_city_at_the_first_view_keeps_to_the_triangle_budget_while_its_troopers_gather()
    {
        LoadTemplate("hall10");
        var (triangles, most) = (0, 0);
        Game.Backend.Presented += Count;
        for (var second = 0; second < 30; second++)
        {
            Game.Wait(1);
            most = Math.Max(most, triangles);
        }
        Game.Backend.Presented -= Count;

        // The lower bound makes sure that the city was drawn at all.
        Assert.InRange(most, TriangleBudget / 10, TriangleBudget);

        void Count(DrawList3D world, DrawList2D overlay)
        {
            triangles = 0;
            foreach (var pass in world.Passes)
            {
                if (pass.Target is not null)
                    continue;
                foreach (var item in pass.Items)
                    triangles += item.Mesh?.TriangleCount ?? item.VertexCount / 2;
            }
        }
    }
}
