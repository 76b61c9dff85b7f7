// Every component of the game is written against the engine; these namespaces are in every file.
global using System.Numerics;
global using Hotlane.Engine.Core;
global using Hotlane.Engine.Mathematics;
global using Hotlane.Engine.Routines;
