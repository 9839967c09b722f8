using Korvessa.Engine;

namespace Korvessa.Game;

/// <summary>Controller of the start menu: create, continue, delete the character and choose the language.</summary>
public sealed class BeginEvery : Component
{
    /// <summary>Panel with the body choice (male, female) and a back button.</summary>
    public GameObject? MenuCreation;

    /// <summary>Panel that confirms deleting the character.</summary>
    public GameObject? MenuDelete;

    /// <summary>Main panel: create, continue, delete, language.</summary>
    public GameObject? MenuPrincipal;

    /// <summary>Copy of the stored "CreatedChar" taken on activation: 0 no character, 2 a character exists.</summary>
    public int created;

    protected override void Start()
    {
        switch (Prefs.GetInt(ProfileKeys.CreatedChar))
        {
            case 2:
                created = 2;
                break;
            case 0:
                created = 0;
                break;
            case 1:
                ClearAndReopen();
                break;
        }
    }

    /// <summary>Opens the body choice; does nothing while a character exists.</summary>
    public void Create()
    {
        if (created != 0)
            return;
        Swap(MenuPrincipal, MenuCreation);
    }

    public void Male() => Begin("Male");

    public void Female() => Begin("Female");

    /// <summary>Continue: enters the scene the profile belongs to.</summary>
    public void Login()
    {
        if (created == 2)
            World.LoadScene(ProfileKeys.StoredScene(Prefs));
        else if (created == 1)
            ClearAndReopen();
    }

    /// <summary>Opens the delete confirmation; only while a character exists.</summary>
    public void DeleteMenu()
    {
        if (created != 2)
            return;
        Swap(MenuPrincipal, MenuDelete);
    }

    /// <summary>Clears the whole profile (the installation's settings stay) and reopens the menu.</summary>
    public void Delete() => ClearAndReopen();

    public void ReturnCreation() => Swap(MenuCreation, MenuPrincipal);

    public void ReturnDelete() => Swap(MenuDelete, MenuPrincipal);

    public void Brasil() => Prefs.SetString(Language.Key, Language.Portuguese);

    public void Ingles() => Prefs.SetString(Language.Key, Language.English);

    private void Begin(string gender)
    {
        Prefs.SetString(ProfileKeys.Gender, gender);
        Prefs.SetInt(ProfileKeys.CreatedChar, 2);
        World.LoadScene(ProfileKeys.FirstScene);
    }

    private void ClearAndReopen()
    {
        Prefs.DeleteAll();
        Prefs.Flush();
        World.LoadScene(ProfileKeys.MenuScene);
    }

    private static void Swap(GameObject? hide, GameObject? show)
    {
        show?.SetActive(true);
        hide?.SetActive(false);
    }
}
