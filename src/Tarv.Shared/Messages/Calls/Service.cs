namespace Tarv.Shared.Messages.Calls;

/// <summary>
/// An interface whose methods can be called across the wire. Its name and theirs identify the call, so it has no
/// overloads and cannot be renamed.
/// </summary>
public interface Service;

/// <summary>A service that client and server both run, on the shared rules.</summary>
public interface SharedService : Service;

/// <summary>A service that only the server implements.</summary>
public interface ServerSideService : Service;
