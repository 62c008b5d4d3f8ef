namespace Tarv.Client.Tests.CityScene;

public sealed class CityDrawingTests : CitySceneTest
{
    // Drawn in software under a virtual display, about this many take 20 ms a frame.
    private const int TriangleBudget = 150_000;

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
