global using Brenlo.App;
global using Brenlo.Data;
global using Brenlo.Framework;
global using Brenlo.Gameplay;
global using Brenlo.Screens;
global using Brenlo.Tools.Driving;
