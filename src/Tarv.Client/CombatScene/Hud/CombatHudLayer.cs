namespace Tarv.Client.CombatScene.Hud;

/// <summary>The place of the combat scene's HUD, which is known only once the combat is.</summary>
public sealed class CombatHudLayer : SingletonComponent<CombatHudLayer>
{
    public static SceneObject Show(SceneObject hud) => instance.SceneObject.AddChild(hud);

    public static T Show<T>(AssetTemplate hud)
        where T : Component => Show(hud.Spawn()).GetRequiredComponent<T>();
}
