namespace Roadhaul.Engine;

public enum Space { World, Self }
