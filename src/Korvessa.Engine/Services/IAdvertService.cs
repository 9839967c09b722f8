namespace Korvessa.Engine;

/// <summary>A full-screen advert shown between scenes.</summary>
public interface IInterstitialAdvert
{
    void Load();
    bool IsLoaded { get; }
    void Show();
    void Destroy();
}

/// <summary>Creates interstitial adverts for an advert unit.</summary>
public interface IAdvertService
{
    IInterstitialAdvert CreateInterstitial(string unitId);
}

/// <summary>An advert service that never has an advert ready (the desktop build shows none).</summary>
public sealed class NoAdverts : IAdvertService
{
    public IInterstitialAdvert CreateInterstitial(string unitId) => new Never();

    private sealed class Never : IInterstitialAdvert
    {
        public bool IsLoaded => false;
        public void Load() { }
        public void Show() { }
        public void Destroy() { }
    }
}

/// <summary>Test double whose adverts load when told to and count how often they were shown.</summary>
public sealed class FakeAdverts : IAdvertService
{
    public List<FakeAdvert> Created { get; } = [];

    public bool LoadImmediately { get; set; } = true;

    public IInterstitialAdvert CreateInterstitial(string unitId)
    {
        var ad = new FakeAdvert(unitId, this);
        Created.Add(ad);
        return ad;
    }

    public sealed class FakeAdvert(string unitId, FakeAdverts owner) : IInterstitialAdvert
    {
        public string UnitId { get; } = unitId;
        public bool LoadRequested { get; private set; }
        public bool IsLoaded { get; set; }
        public int Shown { get; private set; }
        public bool Destroyed { get; private set; }

        public void Load()
        {
            LoadRequested = true;
            if (owner.LoadImmediately)
                IsLoaded = true;
        }

        public void Show() => Shown++;
        public void Destroy() => Destroyed = true;
    }
}
