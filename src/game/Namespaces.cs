// The game's areas call each other freely, so all of them are in scope everywhere.
global using Grumbleton.Combat;
global using Grumbleton.Engine;
global using Grumbleton.Foundation;
global using Grumbleton.Level;
global using Grumbleton.Meta;
global using Grumbleton.RunScreens;
global using Grumbleton.Services;
global using Grumbleton.UIFramework;
