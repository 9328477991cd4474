namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// What a rebinding displaced: the action (and keyboard slot) that held the new key before, and what it holds now —
/// the key the rebound slot gave up, so two actions never share a key.
/// </summary>
public readonly record struct BindingConflict(DriveAction Action, int Slot, string Taken, string Given);
