using Tarv.Art.Audio;
using Tarv.Art.Colony;
using Tarv.Art.Defences;
using Tarv.Art.Effects;
using Tarv.Art.Items;
using Tarv.Art.Landmarks;
using Tarv.Art.Pictures;
using Tarv.Art.Title;
using Tarv.Art.Units;
using Tarv.Art.World;

namespace Tarv.Art;

/// <summary>Tells the engine how to make every model, picture, effect and sound. Each is made on its first use.</summary>
public static class ArtLibrary
{
    public static void Register()
    {
        SoundEffects.Register();
        Music.Register();
        TitleArt.Register();
        ColonyModels.Register();
        UnitModels.Register();
        EffectLibrary.Register();
        GeneralIcons.Register();
        PictureLibrary.Register();
        ItemModels.Register();
        MapModels.Register();
        MapWorld.Register();
        Asteroid.Register();
        TowerTop.Register();
        Junk.Register();
        DefenceModels.Register();
    }
}
