global using Brenlo.App;
global using Brenlo.CashSdk;
global using Brenlo.Framework;
