global using Brenlo.App;
global using Brenlo.CashSdk;
global using Brenlo.Data;
global using Brenlo.Framework;
global using Brenlo.Screens;
global using Brenlo.Gameplay;
global using Brenlo.StandIns;
global using Brenlo.Tools.Driving;
global using Timer = Brenlo.Framework.Timer;
