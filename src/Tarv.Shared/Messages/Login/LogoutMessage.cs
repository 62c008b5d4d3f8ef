namespace Tarv.Shared.Messages.Login;

/// <summary>Pushed to log the player out.</summary>
[GameSerializable]
public sealed partial class LogoutMessage : FExternalizable;
