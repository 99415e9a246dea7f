global using Brenlo.App;
global using Brenlo.CashSdk;
global using Brenlo.Data;
global using Brenlo.Framework;
global using Brenlo.Gameplay;
global using Brenlo.Screens;
global using ZolvoCombo.Scripts;
global using static Brenlo.Framework.Kit;
global using Timer = Brenlo.Framework.Timer;
