#version 330
// Lit sprite: the texel times the vertex colour times the light at this pixel (ambient plus point lights).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _Ambient;
uniform int _LightCount;
uniform vec4 _LightPos[8];
uniform vec4 _LightColor[8];
out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 light = _Ambient.rgb;
    for (int i = 0; i < _LightCount; i++)
    {
        float d = distance(gl_FragCoord.xy, _LightPos[i].xy);
        light += _LightColor[i].rgb * (1.0 - smoothstep(_LightPos[i].z, _LightPos[i].w, d));
    }
    finalColor = vec4(texel.rgb * light, texel.a);
}
