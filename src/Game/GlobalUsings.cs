// Every component of the game is written against the engine; these namespaces are in every file.
global using System.Numerics;
global using Hotlane.Engine.Core;
global using Hotlane.Engine.Mathematics;
global using Hotlane.Engine.Routines;
global using Hotlane.Game.Control;
global using Hotlane.Game.Flow;
global using Hotlane.Game.Platform;
global using Hotlane.Game.Rider;
global using Hotlane.Game.Services;
global using Hotlane.Game.Shared;
global using Hotlane.Game.Track;
global using Hotlane.Game.Shared.Keys;
