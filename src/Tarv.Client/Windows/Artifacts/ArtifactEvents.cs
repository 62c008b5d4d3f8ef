/*
 * Gives clicks on items and on slots an event type each, whose listeners receive what was clicked.
 */
namespace Tarv.Client.Windows.Artifacts;

public sealed class ArtifactClickEvent : EngineGenericEvent<Item>;

public sealed class ArtifactSlotClickEvent : EngineGenericEvent<ArtifactSlot>;
