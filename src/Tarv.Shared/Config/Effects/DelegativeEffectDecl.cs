namespace Tarv.Shared.Config.Effects;

/// <summary>An effect that delivers one inner effect to its targets.</summary>
public interface DelegativeEffectDecl
{
    CombatEffectDecl getDelegateEffect();
}
