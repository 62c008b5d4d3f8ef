/*
 * Gathers the icon groups under one Register call; Add wraps each drawing in a delegate, so
 * registering a picture does not itself draw it.
 */
namespace Tarv.Art.Pictures;

/// <summary>All the flat pictures of the interface.</summary>
internal static class PictureLibrary
{
    public static void Register()
    {
        GeneralIcons.Register();
        StatIcons.Register();
        Insignia.Register();
        Goods.Register();
        ArmyIcons.Register();
        Guide.Register();
    }

    public static void Add(string path, Func<Picture> draw, float size = 96) =>
        Assets.Register(path, () => draw().ToSprite(size));
}
