global using Brenlo.App;
global using Brenlo.CashSdk;
global using Brenlo.Data;
global using Brenlo.Framework;
global using ZolvoCombo.Scripts;
