namespace Tarv.Client.CityScene.Tutorial;

/// <summary>What a <see cref="TutorialObject"/> does when the city meets its step's condition.</summary>
public delegate void PostAction();
